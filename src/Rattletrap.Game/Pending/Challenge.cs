namespace Rattletrap.Game.Levels;

/// <summary>A condition that earns a star.</summary>
public partial class Challenge : QZVBehaviour;
