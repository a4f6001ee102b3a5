namespace Rattletrap.Game.Presentation;

/// <summary>Tells the birds how loud its sound is.</summary>
public sealed partial class NoiseLevel : Component
{
    public float noiseLevel;
}
