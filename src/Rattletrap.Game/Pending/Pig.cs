namespace Rattletrap.Game.Contraptions;

/// <summary>The passenger.</summary>
public partial class Pig : BasePart;
