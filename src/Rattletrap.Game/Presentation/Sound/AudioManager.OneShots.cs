/*
 * Plays short sounds as copies that remove themselves. The requests for templates end in PlayOnce,
 * which spawns a copy, lists it as 2d or 3d and starts DiscardWhenOver to take it away after the
 * length of its clip. Bare clips and lists of variants must first pass CheckRepeatLimit; a single
 * template is held back only by the limit on live copies.
 */
namespace Rattletrap.Game.Presentation;

// A request that is refused, or that names no sound, answers null.
public sealed partial class AudioManager
{
    /// <summary>Seconds of real time within which a burst of one sound is played only once.</summary>
    public const float AudioClipRepeatLimit = 0.15f;

    /// <summary>The most one-shots of each kind that are alive at once.</summary>
    const int OneShotLimit = 20;

    readonly Dictionary<SoundClip, float> previousPlayTimes = [];

    public SoundSource? Play2dEffect(SoundSource? effectSource) => Spawn2dOneShotEffect(effectSource);

    /// <summary>Plays a bare clip, which is not tracked.</summary>
    public void Play2dEffect(SoundClip effectClip)
    {
        // The mute is tested first, so a request made in silence does not use up the repeat time.
        if (!audioMuted && CheckRepeatLimit(effectClip))
            SoundSource.PlayAt(effectClip, Vector3.Zero);
    }

    public SoundSource? Spawn2dOneShotEffect(SoundSource? effectSource)
    {
        // While muted, a 2d sound is not spawned at all. A 3d one is spawned mute, and SetMuted
        // can make it audible before it ends.
        SoundSource? copy = audioMuted ? null : PlayOnce(effectSource, active2dOneShotSounds);
        copy?.Positional = false;
        return copy;
    }

    public SoundSource? SpawnOneShotEffect(SoundSource? effectSource, Vector3 soundPosition)
    {
        SoundSource? copy = PlayOnce(effectSource, active3dOneShotSounds);
        copy?.Owner.Position = soundPosition;
        return copy;
    }

    public SoundSource? SpawnOneShotEffect(SoundSource? effectSource, SceneObject sourceParent)
    {
        SoundSource? copy = PlayOnce(effectSource, active3dOneShotSounds);
        if (copy is not null)
            Attach(copy, sourceParent);
        return copy;
    }

    /// <summary>Plays one of several variants, unless they were asked for a moment ago.</summary>
    public SoundSource? SpawnOneShotEffect(IReadOnlyList<SoundSource> effectSources, Vector3 soundPosition) =>
        SpawnOneShotEffect(PickVariant(effectSources), soundPosition);

    public SoundSource? SpawnOneShotEffect(IReadOnlyList<SoundSource> effectSources, SceneObject sourceParent) =>
        SpawnOneShotEffect(PickVariant(effectSources), sourceParent);

    static void Attach(SoundSource sound, SceneObject? host)
    {
        sound.Owner.SetParent(host, keepWorldPlacement: false);
        // Puts the sound exactly on its host, whatever offset the template had.
        sound.Owner.LocalPosition = Vector3.Zero;
    }

    static IEnumerator<Wait> DiscardWhenOver(SoundSource sound, List<SoundSource> active)
    {
        yield return Wait.Seconds(sound.Clip!.Length);
        active.Remove(sound);
        sound.Owner.Destroy();
    }

    /// <summary>
    /// The clip of the first variant stands for the whole list, so all variants share one repeat
    /// time. An empty list, or a first variant without a clip, gives null, which PlayOnce refuses.
    /// </summary>
    SoundSource? PickVariant(IReadOnlyList<SoundSource> variants) =>
        variants is [{ Clip: { } first }, ..] && CheckRepeatLimit(first) ? Dice.Pick(variants) : null;

    bool CheckRepeatLimit(SoundClip clip)
    {
        // A refused request does not renew the time: of requests at 1.00, 1.10 and 1.20 seconds,
        // the second is dropped and the third plays.
        if (previousPlayTimes.TryGetValue(clip, out float previous) && previous >= Clock.RealTime - AudioClipRepeatLimit)
            return false;
        previousPlayTimes[clip] = Clock.RealTime;
        return true;
    }

    SoundSource? PlayOnce(SoundSource? template, List<SoundSource> active)
    {
        // When the list is full the new sound is dropped and the old ones play on. A copy
        // destroyed early keeps its place until Prune or its own routine removes it.
        if (template?.Clip is null || !Owner.IsActive || active.Count >= OneShotLimit)
            return null;

        SoundSource copy = Scene.Spawn(template);
        copy.Owner.Name = "AudioOneShot -" + template.Owner.Name;
        copy.Mute = audioMuted;
        copy.Play();
        active.Add(copy);
        StartRoutine(DiscardWhenOver(copy, active));
        return copy;
    }
}
