/*
 * Handles the commands that ReceiveUIEvent passes on. For super blueprints, UseSuperBlueprint
 * checks the conditions, takes payment if needed and sends RotateSuperBluePrints; that command
 * picks the next blueprint and enters SuperAutoBuilding. The payment is kept in GameProgress, but
 * the position in the rotation lives only in this object.
 */
using Command = Rattletrap.Game.Presentation.UIEvent.Type;

namespace Rattletrap.Game.Levels;

// The commands that call for help: power-ups, the mechanic and his super blueprints.
public sealed partial class LevelManager
{
    /// <summary>The super blueprints go by these letters, so there can be no more of them.</summary>
    const string BlueprintLetters = "ABCDEFGH";
    const float NearGridDistance = 1;

    /// <summary>Set from the second super blueprint on, when the player is comparing them and has seen the show.</summary>
    [Transient] public bool fastBuilding;
    [Transient] public int m_currentSuperBluePrint;

    /// <summary>
    /// True until the first rotation, which therefore shows blueprint A at normal speed, even in a
    /// level paid for earlier.
    /// </summary>
    bool m_firstTime = true;

    /// <summary>One blueprint from the stock buys a level's super blueprints for good.</summary>
    public bool SuperBlueprintsPaid => GameProgress.GetBool(PaidKey, false);

    string PaidKey => field ??= SceneName + "_autobuild_available";

    /// <summary>
    /// With ten contraptions this is 8: the last two are not offered, and the index stays within
    /// the letters.
    /// </summary>
    int SuperBlueprintCount => Math.Min(m_threeStarContraption.Count, BlueprintLetters.Length);

    void ReceiveHelpCommand(Command command)
    {
        switch (command)
        {
            case Command.ApplySuperGlue:
                ApplySuperGlue();
                break;
            case Command.ApplySuperMagnet:
                ApplySuperMagnet();
                break;
            case Command.ApplyTurboCharge:
                ApplyTurboCharge();
                break;
            case Command.Blueprint when m_oneStarContraption is not null:
                LogStockUse("Use Mechanic", GameProgress.BluePrintCount());
                SetGameState(GameState.AutoBuilding);
                break;
            case Command.SuperBlueprint:
                UseSuperBlueprint();
                break;
            // The guard keeps the remainder in RotateSuperBluePrints from dividing by zero.
            case Command.RotateSuperBluePrints when SuperBlueprintCount > 0:
                RotateSuperBluePrints();
                break;
            case Command.CloseMechanicInfo:
                SetGameState(GameState.Building);
                break;
            case Command.CloseMechanicInfoAndUseMechanic:
                SetGameState(GameState.Building);
                m_useBlueprint = true;
                GuiManager.Instance.IsEnabled = false;
                break;
            case Command.CloseMechanicInfoAndUseSuperMechanic:
                SetGameState(GameState.Building);
                // Two contraptions are required here, while UseSuperBlueprint is content with one.
                // If the flag stays false, the GUI stays enabled.
                m_useSuperBlueprint = m_SuperBluePrintsAllowed && m_threeStarContraption.Count >= 2;
                GuiManager.Instance.IsEnabled = !m_useSuperBlueprint;
                break;
        }
    }

    /// <summary>
    /// Everything that could prevent the build is checked before paying, so no blueprint is spent
    /// in vain.
    /// </summary>
    void UseSuperBlueprint()
    {
        if (!m_SuperBluePrintsAllowed || SuperBlueprintCount == 0 || !IsBuilding || !ingameCamera!.IsShowingBuildGrid(NearGridDistance))
            return;
        if (SuperBlueprintsPaid || PayForSuperBlueprints())
            Send(Command.RotateSuperBluePrints);
    }

    bool PayForSuperBlueprints()
    {
        // A stock of 1 becomes 0 and pays; a stock of 0 gives -1, and nothing is changed.
        int left = GameProgress.BluePrintCount() - 1;
        if (left < 0)
            return false;
        GameProgress.SetBluePrintCount(left);
        GameProgress.SetBool(PaidKey, true);
        AnnounceUse(new InGameBuildMenu.AutoBuildEvent(left), "Use Mechanic", left);
        return true;
    }

    void RotateSuperBluePrints()
    {
        // With three blueprints the index runs 0, 1, 2, 0.
        m_currentSuperBluePrint = m_firstTime ? 0 : (m_currentSuperBluePrint + 1) % SuperBlueprintCount;
        m_inGameGui?.GetInTree<InGameBuildMenu>()?.ShowBlueprintLetter(BlueprintLetters[m_currentSuperBluePrint]);
        // Must be read before m_firstTime is cleared, or the first show would be fast too.
        fastBuilding = !m_firstTime;
        m_firstTime = false;
        SetGameState(GameState.SuperAutoBuilding);
    }
}
