namespace Rattletrap.Game.Contraptions;

public sealed partial class Kicker : BasePart;
