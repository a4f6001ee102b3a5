namespace Rattletrap.Game.Levels;

/// <summary>Resumes the default clip where it stood when the object was deactivated.</summary>
public sealed class AnimationStateRestore : Component
{
    ClipPlayer m_animation = null!;
    float m_time;

    protected override void OnWake() => m_animation = Owner.Require<ClipPlayer>();

    protected override void OnEnabled()
    {
        if (m_time <= 0 || m_animation.Find() is not { } clip)
            return;
        clip.Time = m_time;
        m_animation.Play();
    }

    protected override void OnFrame() => m_time = m_animation.Find() is { IsPlaying: true } clip ? clip.Time : 0;
}

/// <summary>Plays a clip now and then.</summary>
public sealed class RandomAnimPlay : Component
{
    public string animationName = "";
    public float minTimeout = 2;
    public float maxTimeout = 5;

    protected override void OnStart() => StartRoutine(PlayForEver(Owner.Require<ClipPlayer>()));

    IEnumerator<Wait> PlayForEver(ClipPlayer player)
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Between(minTimeout, maxTimeout));
            if (animationName != "" && !player.IsPlayingClip(animationName))
                player.Play(animationName);
        }
    }
}

/// <summary>Deactivates an object when a clip of this one reaches its end.</summary>
public sealed class DisableAfterAnimation : Component
{
    public SceneObject? target;

    /// <summary>Empty stands for the default clip.</summary>
    public string animName = "";

    public void OnAnimFinished()
    {
        if (target.Exists())
            target.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (target.Exists() && Owner.Get<ClipPlayer>()?.Find(animName == "" ? null : animName)?.Clip is { } clip)
            clip.AddEvent(clip.Length, nameof(OnAnimFinished));
    }
}
