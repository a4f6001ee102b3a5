namespace Rattletrap.Host.Animation;

/// <summary>Plays clips on its object and that object's descendants: one at a time, or two during a cross-fade.</summary>
public sealed partial class ClipPlayer : Component, IChecked
{
    /// <summary>The clip that plays when none is named.</summary>
    public Clip? Clip;

    /// <summary>Further clips, known by their names.</summary>
    public List<Clip> Clips = [];

    public bool PlayOnEnable;

    /// <summary>Runs on while the game is paused.</summary>
    public bool RealTime;

    readonly List<ClipState> m_states = [];
    ClipState? m_current;
    ClipState? m_fadingOut;
    float m_fadeLength;
    float m_fadeTime;

    public bool IsPlaying => m_current is not null;

    /// <summary>The state of the named clip, or of the default clip for no name.</summary>
    public ClipState this[string? name] => Find(name) ?? throw new InvalidOperationException($"{this} has no clip \"{name}\".");

    /// <summary>Like the indexer, but null when there is no such clip.</summary>
    public ClipState? Find(string? name = null)
    {
        name ??= Clip?.Name;
        foreach (ClipState state in m_states)
        {
            if (state.Name == name)
                return state;
        }

        Clip? clip = Clip?.Name == name ? Clip : null;
        for (int i = 0; clip is null && i < Clips.Count; i++)
            clip = Clips[i].Name == name ? Clips[i] : null;
        return clip is null ? null : AddClip(clip);
    }

    /// <summary>Makes a clip known under a name, by default its own, in place of any other of that name.</summary>
    public ClipState AddClip(Clip clip, string? name = null)
    {
        ClipState added = new(clip, name ?? clip.Name);
        if (m_states.FindIndex(state => state.Name == added.Name) is >= 0 and var index)
            m_states[index] = added;
        else
            m_states.Add(added);
        return added;
    }

    public bool IsPlayingClip(string name) => Find(name) is { IsPlaying: true };

    /// <summary>Stops any other clip and plays this one from the time that its state has. A missing clip is logged.</summary>
    public void Play(string? name = null) => CrossFade(name, 0);

    public void CrossFade(string? name, float seconds)
    {
        if (Find(name) is not { } next)
        {
            Log.Error($"{this} has no clip \"{name}\".");
            return;
        }

        if (next != m_current)
        {
            if (m_fadingOut != next)
                m_fadingOut?.Stop();
            (m_fadingOut, m_current, m_fadeLength, m_fadeTime) = (m_current, next, seconds, 0);
        }
        if (seconds <= 0)
            EndFade();
        next.Start();
    }

    /// <summary>Stops and rewinds, leaving the objects as they stand.</summary>
    public void Stop()
    {
        EndFade();
        m_current?.Stop();
        m_current = null;
    }

    public void Check(Checkup checkup) => checkup.Expect(Clip is not null || !PlayOnEnable, nameof(PlayOnEnable), "there is no default clip to play");

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable && Clip is not null)
            Play();
    }

    protected internal override void OnDisabled()
    {
        if (!Owner.IsActive)
            Stop();
    }

    void EndFade()
    {
        m_fadingOut?.Stop();
        (m_fadingOut, m_fadeLength) = (null, 0);
    }
}
