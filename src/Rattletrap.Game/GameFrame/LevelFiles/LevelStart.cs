namespace Rattletrap.Game.GameFrame;

/// <summary>Marks the place where the contraption is built.</summary>
public sealed class LevelStart : Component;
