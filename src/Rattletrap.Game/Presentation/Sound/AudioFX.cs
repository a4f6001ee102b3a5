namespace Rattletrap.Game.Presentation;

/// <summary>Alters the sound source on its object, once on waking or in every frame.</summary>
public class AudioFX : Component
{
    public FXType type;

    public enum FXType { Preprocess, Continuous }

    protected virtual void ProcessAudio() { }

    protected override void OnWake()
    {
        if (type == FXType.Preprocess)
            ProcessAudio();
    }

    protected override void OnFrame()
    {
        if (type == FXType.Continuous)
            ProcessAudio();
    }
}

/// <summary>Gives each copy of a sound its own pitch.</summary>
public sealed class PitchRandomizer : AudioFX
{
    public float m_pitchMin, m_pitchMax;

    protected override void ProcessAudio() => Owner.Require<SoundSource>().Pitch = Dice.Between(m_pitchMin, m_pitchMax);
}
