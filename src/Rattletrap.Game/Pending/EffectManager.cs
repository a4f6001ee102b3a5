namespace Rattletrap.Game.Levels;

/// <summary>Plays the particle effects of a level.</summary>
public sealed partial class EffectManager : Component;
