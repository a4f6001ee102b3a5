namespace Rattletrap.Game.Levels;

/// <summary>Marks a movable object of the level, which every return to building puts back.</summary>
public sealed class DynamicObject : Component;
