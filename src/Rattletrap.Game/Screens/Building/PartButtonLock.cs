namespace Rattletrap.Game.Screens;

/// <summary>The lock that springs off a newly won race part. It carries on where it was when the build menu hid it.</summary>
public sealed class PartButtonLock : Component
{
    float m_time;

    ClipPlayer Animation => field ??= Owner.Require<ClipPlayer>();

    protected override void OnEnabled()
    {
        Animation[null].Time = m_time;
        Animation.Play();
    }

    protected override void OnFrame()
    {
        if (Animation.IsPlaying)
            m_time = Animation[null].Time;
    }
}
