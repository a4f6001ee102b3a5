namespace Rattletrap.Game.Levels;

/// <summary>The controller of a level.</summary>
public sealed partial class LevelManager : QZVBehaviour;
