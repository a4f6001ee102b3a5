namespace Rattletrap.Game.Presentation;

/// <summary>Makes a looping sound begin silent, and fades it in and out in game time. A new fade replaces the one under way.</summary>
public sealed class AudioVolumeFader : Component
{
    public float fadeTime = 1;

    SoundSource? fadeAudioSource;
    float originalVolume;

    /// <summary>Volume per second, so that a whole fade takes <see cref="fadeTime"/>.</summary>
    float fadeStep = 1;
    float m_volume;
    float? m_stopTime;

    public enum ActiveFade { NoFade, FadeOut, FadeIn }

    public ActiveFade activeFade { get; private set; }

    /// <summary>Answers the seconds that a whole fade takes. It also calls off a stop that was due.</summary>
    public float FadeIn()
    {
        m_stopTime = null;
        return Begin(ActiveFade.FadeIn);
    }

    public float FadeOut() => Begin(ActiveFade.FadeOut);

    internal void FadeOutAndStop() => m_stopTime ??= Clock.Time + FadeOut();

    protected override void OnStart() => TakeSource();

    protected override void OnLateFrame()
    {
        SoundSource source = TakeSource();
        if (activeFade != ActiveFade.NoFade)
        {
            float target = activeFade == ActiveFade.FadeIn ? originalVolume : 0;
            source.Volume = m_volume = fadeTime > 0 ? Maths.Approach(m_volume, target, fadeStep * Clock.DeltaTime) : target;
            if (m_volume == target)
                activeFade = ActiveFade.NoFade;
        }
        if (Clock.Time >= m_stopTime)
        {
            m_stopTime = null;
            source.Stop();
        }
    }

    float Begin(ActiveFade fade)
    {
        activeFade = fade;
        m_volume = TakeSource().Volume;
        return fadeTime;
    }

    /// <summary>Not done on waking, when other components still read the source's full volume.</summary>
    SoundSource TakeSource()
    {
        if (fadeAudioSource is null)
        {
            fadeAudioSource = Owner.Require<SoundSource>();
            (originalVolume, fadeAudioSource.Volume) = (fadeAudioSource.Volume, 0);
            if (fadeTime > 0)
                fadeStep = originalVolume / fadeTime;
        }
        return fadeAudioSource;
    }
}
