namespace Rattletrap.Game.Contraptions;

public sealed partial class Rocket : BasePropulsion;
