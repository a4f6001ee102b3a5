/*
 * Counts the starts of the game and, when a prompt is due, waits a moment and asks for a rating.
 * OnWake does the counting, Prompt the asking, and OnButtonPressed takes the answer, opening the
 * rating link on a yes. The counter and the answer are kept in GameProgress.
 */
namespace Rattletrap.Game.Online;

/// <summary>Asks for a rating at every fifteenth start, until the player answers.</summary>
public sealed class AppRater : Component
{
    const string IntervalKey = "AppRaterInterval", DisabledKey = "AppRaterDisabled";
    const int StartsBetweenPrompts = 15;
    const float PromptDelay = 1;

    static AppRater instance = null!;

    public static AppRater Instance => instance;

    public static bool IsInstantiated() => instance.Exists();

    public void Show(string title, string message, string yesText, string noText) => SystemAlert.Ask(title, message, yesText, noText, OnButtonPressed);

    public void OnButtonPressed(string index)
    {
        if (index == SystemAlert.Yes)
            URLManager.Instance.OpenURL(URLManager.LinkType.AppRaterLink);
        // Set for either answer, so a no also ends the counting in OnWake.
        GameProgress.SetBool(DisabledKey, true);
    }

    protected override void OnWake()
    {
        instance = this.Persist();
        if (GameProgress.GetBool(DisabledKey))
            return;
        int starts = GameProgress.GetInt(IntervalKey) + 1;
        // A stored 13 becomes 14 with no prompt; a stored 14 makes 15, which stores 0 and prompts.
        GameProgress.SetInt(IntervalKey, starts < StartsBetweenPrompts ? starts : 0);
        if (starts >= StartsBetweenPrompts)
            StartRoutine(Prompt());
    }

    IEnumerator<Wait> Prompt()
    {
        yield return Wait.Seconds(PromptDelay);
        // Checked only here, so the counter runs and restarts on other devices too.
        if (DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios)
            Show(Text("ITEM_RATE_US_TITLE"), Text("ITEM_RATE_US_PROMPT"), Text("ITEM_RATE_US_SELECT_YES"), Text("ITEM_RATE_US_SELECT_NO"));

        static string Text(string key) => Localizer.Instance.Resolve(key).translation;
    }
}
