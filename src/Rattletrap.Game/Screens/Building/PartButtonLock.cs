namespace Rattletrap.Game.Screens;

/// <summary>The lock that springs off a newly won race part. It carries on where it was when the build menu hid it.</summary>
public sealed class PartButtonLock : Component
{
    ClipPlayer m_animation = null!;
    float m_time;

    protected override void OnEnabled()
    {
        m_animation = Owner.Require<ClipPlayer>();
        m_animation[null].Time = m_time;
        m_animation.Play();
    }

    protected override void OnFrame()
    {
        if (m_animation.IsPlaying)
            m_time = m_animation[null].Time;
    }
}
