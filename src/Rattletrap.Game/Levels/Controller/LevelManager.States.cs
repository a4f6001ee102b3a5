/*
 * Holds the level's state machine. SetGameState first lets Enter do the work of the new state,
 * then records the time and the state, and last sends GameStateChanged. Opening, building, running
 * and pausing each have their own steps, which show or hide the prototype, stop or free the game
 * time and renew the copies in play. States without a case in Enter, such as Completed and
 * TutorialBook, only change the field and send the event.
 */
namespace Rattletrap.Game.Levels;

/// <summary>Sent after every change of the level's state.</summary>
public readonly record struct GameStateChanged(LevelManager.GameState state) : EventManager.Event;

public sealed partial class LevelManager
{
    /// <summary>What the level is doing. The gaps in the numbering are reserved.</summary>
    public enum GameState
    {
        Undefined = 0,
        Building = 1,

        /// <summary>The camera rests on the goal before its flight.</summary>
        Preview = 2,
        PreviewMoving = 3,
        PreviewWhileBuilding = 4,
        PreviewWhileRunning = 5,
        Running = 6,

        /// <summary>Only ever asked for: resumes the run, and is then known as <see cref="Running"/>.</summary>
        Continue = 7,
        Completed = 8,
        PausedWhileRunning = 9,
        PausedWhileBuilding = 10,
        AutoBuilding = 12,
        TutorialBook = 13,
        ShowingUnlockedParts = 14,
        Snapshot = 16,
        MechanicInfoScreen = 17,
        MechanicGiftScreen = 18,
        SuperAutoBuilding = 19,
    }

    [Transient] public GameState m_gameState;
    [Transient] public GameState m_stateBeforeTutorial;
    /// <summary>
    /// The precise clock time at which the current state was set, taken after its entry work was
    /// done.
    /// </summary>
    [Transient] public double m_timeStateChanged;

    public GameState gameState => m_gameState;

    /// <summary>The only way in which the state changes. A state may be entered again from itself.</summary>
    public void SetGameState(GameState newState)
    {
        // Enter runs while m_gameState still holds the old state, which EnterBuilding reads to
        // tell a finished run from one given up. A state set from inside Enter would be
        // overwritten on return.
        Enter(newState);
        m_timeStateChanged = Clock.PreciseTime;
        m_gameState = newState == GameState.Continue ? GameState.Running : newState;
        EventManager.Send(new GameStateChanged(m_gameState));
    }

    public void CameraPreviewDone() =>
        SetGameState(m_sandbox && m_constructionUI?.UnlockedParts.Count > 0 ? GameState.ShowingUnlockedParts : GameState.Building);

    static void Unpause()
    {
        if (GameTime.IsPaused())
            GameTime.Pause(false);
    }

    void Enter(GameState state)
    {
        switch (state)
        {
            case GameState.Building:
                EnterBuilding();
                break;
            case GameState.Preview:
                EnterOpening();
                break;
            case GameState.PreviewMoving:
                EnterOpening();
                // The masters are inactive, so the movable objects need copies here to be seen
                // during the camera's flight. Building replaces these copies with new ones.
                SetupDynamicObjects();
                break;
            case GameState.PreviewWhileBuilding:
                ShowObjectives();
                m_constructionUI?.SetEnabled(false, true);
                break;
            case GameState.PreviewWhileRunning:
                ShowObjectives();
                GameTime.Pause(true);
                break;
            case GameState.Running:
                // This begins a new run with the clock at zero. To return from a pause, ask for
                // Continue, which only frees the time.
                StartRun();
                break;
            case GameState.Continue:
                Unpause();
                break;
            case GameState.PausedWhileRunning:
                GameTime.Pause(true);
                PauseRecording();
                break;
            case GameState.PausedWhileBuilding:
                GameTime.Pause(true);
                break;
            case GameState.AutoBuilding:
                StartAutoBuild(m_oneStarContraption);
                break;
            case GameState.SuperAutoBuilding:
                // An index outside the list gives a null blueprint instead of an exception.
                StartAutoBuild(m_threeStarContraption.ElementAtOrDefault(m_currentSuperBluePrint));
                Achievements.Report("grp.SUPER_BLUEPRINT_USED");
                break;
            case GameState.ShowingUnlockedParts:
                StartUnlockShow();
                break;
            case GameState.Snapshot:
                // Time stands still and the menu is hidden before the camera takes the picture;
                // HandleSnapshotFinished undoes both.
                GameTime.Pause(true);
                Menus?.ShowCurrentMenu(false);
                ingameCamera!.TakeSnapshot(HandleSnapshotFinished);
                break;
        }
    }

    void EnterOpening()
    {
        // Preview and PreviewMoving both pass here, so the wait that OnFrame counts starts from
        // zero each time Preview is entered.
        m_previewTime = 0;
        m_contraptionProto.SetVisible(false);
        m_constructionUI?.SetEnabled(false, true);
    }

    void EnterBuilding()
    {
        // Building can be reached from a paused run, so time must be freed first.
        Unpause();
        StopRecording();

        // A run also lives on under the overview and the level-complete screen, but only one given up counts as a retry.
        if (m_contraptionRunning is not null)
        {
            StopRunningContraption();
            // Leaving the level-complete screen is no retry; leaving a run from the pause menu is.
            // This may raise requests for help, which OnFrame serves once the state is Building.
            if (m_gameState != GameState.Completed)
                CountRetry();
        }
        SetupCollectibles();
        SetupDynamicObjects();
        m_contraptionProto.SetVisible(true);
        // A kinematic body is not moved by forces or gravity, so the prototype stays in place
        // while it is being built.
        if (m_contraptionProto.Owner.Get<RigidBody>() is { } body)
            body.IsKinematic = true;
        m_constructionUI?.SetEnabled(true, true);
    }

    void ShowObjectives()
    {
        // A level without this menu has nowhere to show the objectives, and the state is entered
        // all the same.
        if (m_inGameGui?.Find("InGamePreviewMenu")?.Get<PreviewMenu>() is not { } menu)
            return;
        menu.m_goal = GoalChallenge;
        menu.m_challenges = m_challenges;
    }

    void HandleSnapshotFinished()
    {
        Menus?.ShowCurrentMenu(true);
        // Continue frees the time and leaves the state at Running, so the run goes on where the
        // picture interrupted it.
        SetGameState(GameState.Continue);
        Achievements.Report("grp.CAMERA_USED");
    }
}
