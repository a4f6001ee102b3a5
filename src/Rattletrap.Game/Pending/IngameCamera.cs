namespace Rattletrap.Game.Levels;

/// <summary>The camera of a level.</summary>
public sealed partial class IngameCamera : QZVBehaviour;
