namespace Rattletrap.Game.Levels;

/// <summary>The level has entered another state.</summary>
public readonly record struct GameStateChanged(LevelManager.GameState state) : EventManager.Event;
