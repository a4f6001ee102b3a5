/*
 * Turns key releases and app switches into commands and state changes for the level. The setup
 * subscribes the key handler, which sends Escape to GoBack and, in debug builds only, other keys
 * to the developer shortcuts. What a key does depends on m_gameState, and a state without a case
 * ignores it.
 */
using Command = Rattletrap.Game.Presentation.UIEvent.Type;

namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    public void HandleKeyListenerkeyReleased(Key key)
    {
        if (key == Key.Escape)
            GoBack();
        else if (BuildCustomizationLoader.Instance.IsDebugBuild)
            HandleDeveloperKey(key);
    }

    protected override void OnAppPause(bool paused)
    {
        // Time is not stopped on leaving but on return, when a run goes to the pause menu. A
        // reward video also takes the app away and back, so a run is left alone while one plays.
        if (paused)
            PauseRecording();
        else if (m_gameState == GameState.Running && !AdvertisementHandler.IsRewardVideoPlaying())
            SetGameState(GameState.PausedWhileRunning);
    }

    /// <summary>
    /// The index counts only the buttons whose graphic is enabled: key 3 gives index 2, the third
    /// visible button. An index past the last one does nothing.
    /// </summary>
    static void PressGadgetButton(int index) =>
        Scene.Find("PartButtons")?.Get<ButtonList>()?.m_buttons
            .Where(button => button.Get<Graphic>() is { Enabled: true })
            .ElementAtOrDefault(index)?.Get<Widget>()?.Activate();

    void GoBack()
    {
        switch (m_gameState)
        {
            case GameState.Building or GameState.Running:
                Send(Command.Pause);
                break;
            case GameState.PreviewWhileBuilding:
                SetGameState(GameState.Building);
                break;
            case GameState.PausedWhileRunning or GameState.PausedWhileBuilding:
                Send(Command.ContinueFromPause);
                break;
            case GameState.TutorialBook:
                Send(Command.CloseTutorial);
                break;
        }
    }

    void HandleDeveloperKey(Key key)
    {
        switch (key, m_gameState)
        {
            case (Key.Return, GameState.Building):
                Send(Command.Play);
                break;
            case (Key.Return, GameState.PreviewMoving or GameState.Running):
                Send(Command.Building);
                break;
            case ( >= Key.Digit1 and <= Key.Digit5, GameState.Running):
                PressGadgetButton(key - Key.Digit1);
                break;
            case (Key.D, _):
                // The desserts must be gone at once, before the forced call fills every place and
                // stores the new placement.
                Scene.FindAll<Dessert>().ForEach(dessert => dessert.Owner.DestroyNow());
                PlaceDesserts(forceFillAllPlaces: true);
                break;
        }
    }
}
