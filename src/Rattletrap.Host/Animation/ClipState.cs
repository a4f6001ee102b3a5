namespace Rattletrap.Host.Animation;

/// <summary>How far one player has got with one clip.</summary>
public sealed class ClipState(Clip clip, string name)
{
    public Clip Clip { get; } = clip;

    public string Name { get; } = name;

    /// <summary>Seconds into the clip, counting on through loops. Stopping returns it to 0; playing starts from it.</summary>
    public float Time { get; set; }

    /// <summary>A negative speed plays backward.</summary>
    public float Speed { get; set; } = 1;

    public ClipWrap Wrap { get; set; } = clip.Wrap;

    public float Length => Clip.Length;

    public bool IsPlaying { get; private set; }

    /// <summary>The time at which the curves are read.</summary>
    internal float CurveTime => Length <= 0 ? 0 : Wrap switch
    {
        ClipWrap.Loop => Maths.Wrap(Time, Length),
        ClipWrap.PingPong => Length - MathF.Abs(Maths.Wrap(Time, 2 * Length) - Length),
        _ => Maths.Clamp(Time, 0, Length),
    };

    internal bool HasRunOut => Wrap == ClipWrap.Once && (Speed < 0 ? Time <= 0 : Time >= Length);

    internal void Start()
    {
        if (!IsPlaying && Speed < 0 && Time == 0)
            Time = Length;
        IsPlaying = true;
    }

    internal void Stop() => (IsPlaying, Time) = (false, 0);

    /// <summary>Whether a moment of the clip has come since an earlier time.</summary>
    internal bool HasPassed(float moment, float before)
    {
        if (Wrap is ClipWrap.Loop or ClipWrap.PingPong && Length > 0)
        {
            float period = Wrap == ClipWrap.Loop ? Length : 2 * Length;
            return MathF.Ceiling((Time - moment) / period) != MathF.Ceiling((before - moment) / period);
        }
        (float from, float to) = (MathF.Min(before, Time), MathF.Max(before, Time));
        return (moment >= from && moment < to) || (HasRunOut && moment == Time);
    }
}
