namespace Rattletrap.Game.Contraptions;

/// <summary>The stars that circle a pig's head after a hard hit, thinning out as it recovers.</summary>
public sealed class DizzyStars : Component
{
    const float Duration = 4;

    ParticleEmitter m_emitter = null!;
    float m_timeLeft;

    public void Play()
    {
        m_timeLeft = Duration;
        m_emitter.Play();
    }

    protected override void OnWake() => m_emitter = Owner.Require<ParticleEmitter>();

    protected override void OnFrame()
    {
        if (!m_emitter.IsEmitting)
            return;
        m_emitter.Rate = m_timeLeft > Duration / 2 ? 2 * m_timeLeft : m_timeLeft;
        m_timeLeft -= Clock.DeltaTime;
        if (m_timeLeft <= 0)
            m_emitter.Stop();
    }
}
