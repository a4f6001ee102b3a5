namespace Rattletrap.Host.Audio;

/// <summary>Marks the object from which positional sounds are heard. Without one they play as if close by.</summary>
public sealed class SoundListener : Component;

/// <summary>One sound as the speakers should play it now.</summary>
/// <param name="Take">The same from frame to frame until the sound is restarted or moved; a take that is no longer listed has ended.</param>
/// <param name="Pan">From −1, left, to 1, right.</param>
public readonly record struct Voice(int Take, SoundClip Clip, float Time, float Volume, float Pitch, float Pan, bool Loop, bool IsPaused);

/// <summary>Keeps the sources in time and turns them into the voice list.</summary>
public static class Mixer
{
    /// <summary>Even a far sound is not wholly in one ear.</summary>
    const float WidestPan = 0.7f;
    const float DistanceOfWidestPan = 20;

    static readonly List<SoundSource> s_sources = [];
    static int s_takes;

    /// <summary>The master volume.</summary>
    public static float Volume { get; set; } = 1;

    /// <summary>Replaces the list's content with every sound that is playing or paused.</summary>
    public static void CollectVoices(List<Voice> voices)
    {
        voices.Clear();
        SoundListener? listener = Scene.Find<SoundListener>();
        foreach (SoundSource source in s_sources)
        {
            if (source is not { Clip: { } clip } || !(source.IsPlaying || source.IsPaused))
                continue;
            float volume = source.Mute ? 0 : Maths.Clamp01(source.Volume) * Volume;
            float pan = 0;
            if (source.Positional && listener is not null)
            {
                Vector2 offset = (source.Owner.Position - listener.Owner.Position).XY();
                float nearness = 1 - Maths.Progress(source.MinDistance, source.MaxDistance, offset.Length());
                volume *= nearness * nearness;
                pan = WidestPan * Maths.Clamp(offset.X / DistanceOfWidestPan, -1, 1);
            }
            voices.Add(new Voice(source.Take, clip, source.Time, volume, MathF.Abs(source.Pitch), pan, source.Loop, source.IsPaused));
        }
    }

    internal static int NextTake() => ++s_takes;

    internal static void Add(SoundSource source)
    {
        if (!s_sources.Contains(source))
            s_sources.Add(source);
    }

    internal static void Advance(float seconds)
    {
        foreach (SoundSource source in s_sources)
            source.Advance(seconds);
        s_sources.RemoveAll(static source => !source.IsPlaying && !source.IsPaused);
    }
}
