/*
 * Turns each menu command into a change of game state, an action on the contraption or the loading
 * of another screen. ReceiveUIEvent logs the command, then acts on it, and leaves what it does not
 * know to ReceiveHelpCommand. Several commands choose the next state from the current one: the
 * paused, preview and tutorial paths remember whether a run was under way, and return to it
 * through Continue instead of Running, which would start a new run.
 */
using Command = Rattletrap.Game.Presentation.UIEvent.Type;

namespace Rattletrap.Game.Levels;

// What the buttons of the level's menus do.
public sealed partial class LevelManager
{
    bool m_tutorialBookOpened;

    /// <summary>
    /// A command whose "when" condition fails falls through to the default case, where
    /// ReceiveHelpCommand has no case for it either, so it does nothing.
    /// </summary>
    public void ReceiveUIEvent(UIEvent e)
    {
        // Has to come first, as the cases below change the state that the log entry depends on.
        LogCommand(e.type);
        switch (e.type)
        {
            case Command.Building:
                MoveBuildArea(StartPoint);
                SetGameState(GameState.Building);
                break;
            case Command.QuestModeBuild:
                // Takes the position from the running contraption's pig; without one the grid
                // stays where it is.
                PlaceBuildArea();
                SetGameState(GameState.Building);
                break;
            case Command.Play:
                PlayOrResume();
                break;
            case Command.ReplayFlight when m_contraptionRunning is not null:
                // The old run has to end first, because entering Running starts another beside it.
                StopRunningContraption();
                SetGameState(GameState.Running);
                break;
            case Command.Clear:
                m_constructionUI?.ClearContraption();
                break;
            case Command.Preview:
                // The preview state itself records where the player came from, and BackFromPreview
                // reads it to find the way back.
                SetGameState(m_gameState == GameState.Running ? GameState.PreviewWhileRunning : GameState.PreviewWhileBuilding);
                break;
            case Command.BackFromPreview:
                SetGameState(m_gameState == GameState.PreviewWhileRunning ? GameState.Continue : GameState.Building);
                break;
            case Command.Pause:
                PauseRecording();
                SetGameState(m_gameState == GameState.Running ? GameState.PausedWhileRunning : GameState.PausedWhileBuilding);
                break;
            case Command.ContinueFromPause:
                ResumeRecording();
                SetGameState(m_gameState == GameState.PausedWhileRunning ? GameState.Continue : GameState.Building);
                break;
            case Command.Snapshot when m_contraptionRunning is not null:
                SetGameState(GameState.Snapshot);
                break;
            case Command.ActivateRockets:
                m_contraptionRunning?.ActivateParts(part => part is Rocket);
                break;
            // Touches the first engine that still exists, or the pig if there is none.
            case Command.ActivateEngines when m_contraptionRunning is { } running:
                (running.m_parts.Find(part => part is Contraptions.Engine && part.Exists()) ?? running.m_pig)?.ProcessTouch();
                break;
            case Command.OpenTutorial:
                OpenTutorial();
                break;
            case Command.CloseTutorial:
                CloseTutorial();
                break;
            case Command.LevelSelection:
                LeaveForSelection();
                break;
            case Command.EpisodeSelection:
                GameManager.Instance.LoadEpisodeSelection(true);
                break;
            case Command.NextLevel:
                GameManager.Instance.LoadNextLevel();
                break;
            case Command.ReplayLevel:
                StopRecording();
                GameManager.Instance.ReloadCurrentLevel(true);
                break;
            default:
                ReceiveHelpCommand(e.type);
                break;
        }
    }

    public void ReceiveGadgetControlEvent(GadgetControlEvent e) => m_contraptionRunning?.ActivatePartType(e.partType, e.direction);

    static void Send(Command command) => EventManager.Send(new UIEvent(command));

    /// <summary>
    /// One command serves both to start and to resume: from building it starts a run, otherwise it
    /// continues the present one. With neither, only the achievement is checked. It is ignored
    /// while a part is being dragged.
    /// </summary>
    void PlayOrResume()
    {
        if (m_constructionUI?.IsDragging() == true)
            return;
        CheckForLevelStartAchievements();
        if (IsBuilding)
        {
            SendContraptionStartedAnalyticsEvent();
            Play(Sounds.buildContraption);
            SetGameState(GameState.Running);
        }
        else if (m_contraptionRunning is not null)
        {
            SetGameState(GameState.Continue);
        }
    }

    void CheckForLevelStartAchievements() => Achievements.ReportIfReached("grp.MANY_PARTS", m_contraptionProto.m_parts.Count);

    void OpenTutorial()
    {
        // Saved before SetGameState overwrites it; CloseTutorial returns to it.
        m_stateBeforeTutorial = m_gameState;
        SetGameState(GameState.TutorialBook);
        Play(Sounds.tutorialIn);
        GameProgress.IncreaseTutorialBookOpenCount();
        m_tutorialBookOpened = true;
    }

    void CloseTutorial()
    {
        Play(Sounds.tutorialOut);
        // After completion the saved state is not used: the player goes back to the completion
        // screen, which is made active before its animations resume.
        if (!m_completedLevel)
        {
            // Entering Running anew would start a second run beside the first.
            SetGameState(m_stateBeforeTutorial == GameState.Running ? GameState.Continue : m_stateBeforeTutorial);
            return;
        }
        CompletionScreen?.Owner.SetActive(true);
        SetGameState(GameState.Completed);
        CompletionScreen?.ResumeAnimations();
    }

    void LeaveForSelection()
    {
        StopRecording();
        // Power-ups are refunded only when leaving from a paused build; leaving from a paused run
        // refunds nothing.
        if (m_gameState == GameState.PausedWhileBuilding)
            RefundPowerUps();
        if (m_gameState == GameState.Completed || m_sandbox)
            LogContentPlayed();

        GameManager manager = GameManager.Instance;
        // Without a current episode there is no level list to return to, so the episodes are shown
        // instead.
        if (string.IsNullOrEmpty(manager.CurrentEpisode))
            manager.LoadEpisodeSelection(true);
        else
            manager.LoadLevelSelection(manager.CurrentEpisode, true);
    }
}
