namespace Rattletrap.Host.Animation;

public sealed partial class ClipPlayer
{
    readonly Dictionary<string, Puppet> m_puppets = [];

    /// <summary>Poses the objects as the playing clip has them now, without waiting for the end of the frame.</summary>
    public void Sample()
    {
        if (m_fadingOut is not null)
            Pose(m_fadingOut.Clip, m_fadingOut.CurveTime, 1);
        if (m_current is not null)
            Pose(m_current.Clip, m_current.CurveTime, m_fadeLength > 0 ? m_fadeTime / m_fadeLength : 1);
    }

    /// <summary>Poses the objects as a clip has them at a time, without playing it.</summary>
    public void Sample(string? name, float time) => Pose(this[name].Clip, time, 1);

    internal override void OnAnimate()
    {
        if (m_current is not { } current)
            return;

        float seconds = RealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        float before = current.Time;
        current.Time += seconds * current.Speed;
        m_fadingOut?.Time += seconds * m_fadingOut.Speed;
        m_fadeTime += seconds;
        if (m_fadeTime >= m_fadeLength || current.HasRunOut)
            EndFade();
        Sample();
        Finish(current, before);
    }

    /// <summary>The messages go out last, since their receivers may well play another clip or switch the object off.</summary>
    void Finish(ClipState state, float before)
    {
        List<string>? messages = null;
        foreach (ClipEvent @event in state.Clip.Events)
        {
            if (state.HasPassed(@event.Time, before))
                (messages ??= []).Add(@event.Message);
        }
        if (state.HasRunOut)
            Stop();
        for (int i = 0; i < messages?.Count; i++)
            Owner.Send(messages[i]);
    }

    void Pose(Clip clip, float time, float weight)
    {
        foreach (ClipTrack track in clip.Tracks.All)
            PuppetAt(track.Path)?.Pose(track.Curves, time, clip.Relative, weight);
    }

    /// <summary>A path may lead nowhere: objects with different children can share a clip.</summary>
    Puppet? PuppetAt(string path)
    {
        if (m_puppets.TryGetValue(path, out Puppet? puppet) && puppet.Target.Exists() && puppet.Target.IsWithin(Owner))
            return puppet;
        return (path.Length == 0 ? Owner : Owner.Find(path)) is { } target ? m_puppets[path] = new Puppet(target) : null;
    }
}
