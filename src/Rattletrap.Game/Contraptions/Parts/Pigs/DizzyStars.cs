namespace Rattletrap.Game.Contraptions;

/// <summary>The stars that circle a pig's head after a hard hit, thinning out as it recovers.</summary>
public sealed class DizzyStars : Component
{
    const float Duration = 4;

    ParticleEmitter m_emitter = null!;
    float m_starsTimer;

    public void Play()
    {
        m_starsTimer = Duration;
        m_emitter.Play();
    }

    protected override void OnWake() => m_emitter = Owner.Require<ParticleEmitter>();

    protected override void OnFrame()
    {
        if (!m_emitter.IsEmitting)
            return;
        m_emitter.Rate = m_starsTimer > Duration / 2 ? 2 * m_starsTimer : m_starsTimer;
        m_starsTimer -= Clock.DeltaTime;
        if (m_starsTimer <= 0)
            m_emitter.Stop();
    }
}
