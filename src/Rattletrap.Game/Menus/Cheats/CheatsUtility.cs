/*
 * Draws a grid of buttons on each GUI pass and runs the command of a button in the same pass that
 * reports it pressed. OnStart has to come first, as it turns the shares of the screen into the
 * cell size that Offer multiplies by column and row. Short commands are lambdas here, while longer
 * ones are methods in the other half of the class.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The developers' panel of buttons that change the saved progress directly.</summary>
public sealed partial class CheatsUtility : QZVBehaviour
{
    /// <summary>Shares of the screen.</summary>
    const float ButtonWidth = 0.2f, ButtonHeight = 0.15f, LabelSize = 0.1f;

    const int DefaultFrameRate = 60, LowFrameRate = 25;

    /// <summary>The size of a button's cell, in pixels.</summary>
    float m_buttonHeight, m_buttonWidth;
    string m_version = "";

    protected override void OnStart()
    {
        // On a screen of 1920 by 1080, a cell is 384 wide and 162 high.
        m_buttonHeight = ButtonHeight * Screen.Height;
        m_buttonWidth = ButtonWidth * Screen.Width;
        m_version = $"Debug \n(v{BuildCustomizationLoader.Instance.ApplicationVersion} - {BuildCustomizationLoader.Instance.SVNRevisionNumber})";
    }

    protected override void OnGuiPass()
    {
        Offer(0, 0, "Main Menu", static () => GameManager.Instance.LoadMainMenu(false));
        Offer(0, 1, "Reset progress", ResetProgress);
        Offer(0, 2, "3-stars all but one", StarAllButOne);
        Offer(0, 3, "3-stars all", StarAll);
        Offer(0, 4, "Sandbox all starboxes", CollectStarBoxes);

        Offer(1, 0, "Unlimited Sandbox Parts", FillSandboxParts);
        // Both branches use the same cell, and the test is repeated on each pass, so the button
        // turns into its opposite once pressed. A rate other than the default one gets the offer
        // to restore it.
        if (App.TargetFrameRate == DefaultFrameRate)
            Offer(1, 1, "Set low target FPS", static () => App.TargetFrameRate = LowFrameRate);
        else
            Offer(1, 1, "Set default target FPS", static () => App.TargetFrameRate = DefaultFrameRate);
        // The label is chosen from the current state on each pass, and the exclusive or flips that
        // state. Without analytics the cell stays filled, but its null command does nothing.
        if (BuildCustomizationLoader.Instance.Analytics)
            Offer(1, 2, AnalyticsManager.Instance.WriteEventLog ? "Stop Analytics event logging" : "Log Analytics events", static () => AnalyticsManager.Instance.WriteEventLog ^= true);
        else
            Offer(1, 2, "Log Analytics events: Disabled", null);
        Offer(1, 3, "Unlock all levels", static () => GameProgress.SetBool("UnlockAllLevels", true));
        Offer(1, 5, "Add autobuilds", static () => GameProgress.AddBluePrints(Handful));
        Offer(1, 6, "Add Super and Turbo", AddPowerUps);

        Offer(2, 0, "Unlock \n all sandboxes", UnlockSandboxes);
        Offer(2, 3, "unlock & 3-star \n Race Levels \n except for last", UnlockRaces);
        Offer(2, 4, "Add some desserts", AddDesserts);

        Gui.Label(new Rect((1 - LabelSize) * Screen.Width, (1 - LabelSize) * Screen.Height, LabelSize * Screen.Width, LabelSize * Screen.Height), m_version);
    }

    /// <summary>
    /// Columns and rows count from 0 at the top left, so column 2, row 3 starts two cell widths
    /// across and three heights down. Giving two buttons the same cell in one pass would make them
    /// overlap.
    /// </summary>
    void Offer(int column, int row, string label, Action? cheat)
    {
        if (Gui.Button(new Rect(column * m_buttonWidth, row * m_buttonHeight, m_buttonWidth, m_buttonHeight), label))
            cheat?.Invoke();
    }
}
