namespace Rattletrap.Game.Presentation;

public sealed partial class AudioManager
{
    readonly Dictionary<SoundSource, CombinedLoopingEffect> m_combinedLoops = [];

    /// <summary>Walked in every frame without allocating.</summary>
    readonly Dictionary<SoundSource, CombinedLoopingEffect>.ValueCollection m_combinedLoopValues;

    public AudioManager() => m_combinedLoopValues = m_combinedLoops.Values;

    /// <summary>Loops a copy under a host, or the copy of the same clip that the host has already.</summary>
    public SceneObject SpawnLoopingEffect(SoundSource effectSource, SceneObject soundHost)
    {
        string name = "LoopingSound-" + effectSource.Clip?.Name;
        SoundSource loop = soundHost.Find(name)?.Get<SoundSource>() ?? Scene.Spawn(effectSource);
        loop.Owner.Name = name;
        StartLoopingEffect(loop, soundHost);
        return loop.Owner;
    }

    /// <summary>Loops the source itself, where it stands.</summary>
    public void PlayLoopingEffect(SoundSource effectSource) => StartLoopingEffect(effectSource, null);

    /// <summary>Stops a loop, after a fade if it has a fader.</summary>
    public void StopLoopingEffect(SoundSource? loopingEffect)
    {
        if (!loopingEffect.Exists() || !(loopingEffect.IsPlaying || loopingEffect.IsPaused))
            return;
        activeLoopingSounds.Remove(loopingEffect);
        if (loopingEffect.Owner.Get<AudioVolumeFader>() is { } fader && Owner.IsActive)
            fader.FadeOutAndStop();
        else
            loopingEffect.Stop();
    }

    /// <summary>Stops a loop at once and clears the caller's reference to it.</summary>
    public void RemoveLoopingEffect(ref SceneObject? loopingEffect)
    {
        if (loopingEffect.IfExists()?.Get<SoundSource>() is not { } loop)
            return;
        loop.Stop();
        activeLoopingSounds.Remove(loop);
        loopingEffect = null;
    }

    /// <summary>Joins a host to the one audible loop of a template. The host sets the volume of the silent object that it gets.</summary>
    public SceneObject SpawnCombinedLoopingEffect(SoundSource effectSource, SceneObject soundHost)
    {
        if (!m_combinedLoops.TryGetValue(effectSource, out CombinedLoopingEffect? loop))
            m_combinedLoops[effectSource] = loop = new CombinedLoopingEffect(this, effectSource);
        return loop.AddLoop(soundHost);
    }

    public void RemoveCombinedLoopingEffect(SoundSource soundTemplate, SceneObject? loopingEffect) =>
        m_combinedLoops.GetValueOrDefault(soundTemplate)?.RemoveLoop(loopingEffect);

    void StartLoopingEffect(SoundSource loop, SceneObject? host)
    {
        loop.Loop = true;
        loop.Mute = audioMuted;
        if (host is not null)
            Attach(loop, host);
        if (loop.Enabled)
        {
            loop.Owner.Get<AudioVolumeFader>()?.FadeIn();
            loop.Play();
        }

        // Listed twice, a loop would outlast its stop in the list and come back after the next pause.
        if (!activeLoopingSounds.Contains(loop))
            activeLoopingSounds.Add(loop);
    }
}
