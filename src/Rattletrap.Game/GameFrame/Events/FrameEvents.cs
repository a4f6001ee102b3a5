namespace Rattletrap.Game.GameFrame;

/// <summary>A change of screen has been asked for; the old screen is still there.</summary>
public readonly record struct LoadLevelEvent(GameManager.GameState currentGameState, GameManager.GameState nextGameState) : EventManager.Event;

/// <summary>A new screen has started.</summary>
public readonly record struct LevelLoadedEvent(GameManager.GameState currentGameState) : EventManager.Event;

/// <summary>The game was told to pause or to run, whether or not that changed anything.</summary>
public readonly record struct GameTimePaused(bool paused) : EventManager.Event;

/// <summary>An exception has reached the log.</summary>
public readonly record struct ExceptionEvent(string condition, string stackTrace) : EventManager.Event;

/// <summary>The player has touched a part or a widget.</summary>
public readonly record struct UserInputEvent : EventManager.Event;

/// <summary>The player has reached a goal or collected something.</summary>
public readonly record struct ObjectiveAchieved : EventManager.Event;
