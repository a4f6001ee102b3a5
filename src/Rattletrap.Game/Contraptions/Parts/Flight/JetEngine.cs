namespace Rattletrap.Game.Contraptions;

/// <summary>Works as a propeller does, but is bolted on by its top or bottom.</summary>
public sealed class JetEngine : FanPropeller;
