namespace Rattletrap.Game.Presentation;

/// <summary>Tells the birds how loud its sound is.</summary>
public sealed class NoiseLevel : Component
{
    /// <summary>The loudness at the volume that the source starts with.</summary>
    public float noiseLevel;

    float baseVolume;

    public float Level => baseVolume > 0 ? noiseLevel * Source.Volume / baseVolume : 0;

    SoundSource Source => field ??= Owner.Require<SoundSource>();

    protected override void OnWake() => baseVolume = Source.Volume;
}
