namespace Rattletrap.Game.Presentation;

/// <summary>Decides by itself when the sound source on its object is heard.</summary>
public abstract class SoundCue : Component
{
    SoundSource? baseAudioSource;

    protected SoundSource Source => baseAudioSource ??= Owner.Require<SoundSource>();

    /// <summary>Plays a copy of the object, less everything that would set off further sounds.</summary>
    protected void PlayCopy(bool positional = false)
    {
        SoundSource? copy = positional ? AudioManager.Instance.SpawnOneShotEffect(Source, Owner) : AudioManager.Instance.Spawn2dOneShotEffect(Source);
        if (copy is null)
            return;
        copy.Owner.Get<SoundCue>()?.DestroyComponentNow();
        copy.Owner.Get<Collider>()?.DestroyComponentNow();
        while (copy.Owner.Children is [var child, ..])
            child.DestroyNow();
    }
}

/// <summary>A zone that sounds when the pig or the listener enters it; a looping sound lasts until they leave.</summary>
public sealed class AudioArea : SoundCue
{
    public TriggeringType triggeringType;

    public enum TriggeringType { Pig, AudioListener }

    protected override void OnZoneEnter(Collider other)
    {
        if (!IsTriggeredBy(other.Owner) || Source.IsPlaying)
            return;
        if (Source.Loop)
            AudioManager.Instance.PlayLoopingEffect(Source);
        else
            PlayCopy();
    }

    protected override void OnZoneExit(Collider other)
    {
        if (IsTriggeredBy(other.Owner) && Source.Loop)
            AudioManager.Instance.StopLoopingEffect(Source);
    }

    bool IsTriggeredBy(SceneObject body) => triggeringType == TriggeringType.Pig ? body.Get<Pig>() is not null : body.Get<SoundListener>() is not null;
}

/// <summary>Plays its sound again and again, after random waits.</summary>
public sealed class AudioTimeRandomizer : SoundCue
{
    public float minDelay = 1;
    public float maxDelay = 2;
    public bool is3DSound;
    public bool doRandomize = true;

    protected override void OnStart() => StartRoutine(Repeat());

    IEnumerator<Wait> Repeat()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Between(minDelay, maxDelay));
            if (!doRandomize)
                yield break;
            PlayCopy(is3DSound);
        }
    }
}

/// <summary>Plays its sound when the level enters one state.</summary>
public sealed class LevelAudioSource : SoundCue
{
    public LevelManager.GameState playOnGameState = LevelManager.GameState.Running;
    public bool playOnlyOnce;

    bool audioPlayed;

    protected override void OnWake()
    {
        Source.PlayOnWake = false;
        Source.Stop();
        EventManager.Connect<GameStateChanged>(ReceiveGameStateChanged);
    }

    protected override void OnDestroyed() => EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChanged);

    void ReceiveGameStateChanged(GameStateChanged change)
    {
        if (change.state != playOnGameState || (playOnlyOnce && audioPlayed))
            return;
        audioPlayed = true;
        PlayCopy();
    }
}
