namespace Rattletrap.Game.Contraptions;

/// <summary>The stopper that shoots out of a bottle. It only looks the part and hits nothing.</summary>
public sealed class Cork : QZVBehaviour
{
    bool m_flying;
    Vector3 m_velocity;
    float m_spin;
    float m_lifetime;

    /// <param name="rotation">Degrees a second.</param>
    public void Fly(Vector3 velocity, float rotation, float lifetime)
    {
        (m_flying, m_velocity, m_spin, m_lifetime) = (true, velocity, rotation, lifetime);
        AudioManager.Instance.SpawnOneShotEffect(gameData.commonAudioCollection.bottleCork, Owner.Position);
    }

    protected override void OnFrame()
    {
        if (!m_flying)
            return;
        float seconds = Clock.DeltaTime;
        Owner.Position += (m_velocity + Simulation.Gravity * seconds) * seconds;
        Owner.Rotation *= Rotations.AboutZ(m_spin * seconds);
        m_lifetime -= seconds;
        if (m_lifetime <= 0)
            Owner.Destroy();
    }
}
