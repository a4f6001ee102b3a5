namespace Rattletrap.Game.Levels;

/// <summary>Lays a wind out from one size and one force: its zone, its push, and the streaks and leaves that show both.</summary>
/// <remarks>It serves a <see cref="WindArea"/> or an <see cref="Effector"/> on its own object, which is not turned or scaled.</remarks>
public sealed class AirStream : Component
{
    /// <summary>The share of the zone's length that one particle crosses, so that all of them can stay inside it.</summary>
    const float Crossing = 0.4f;

    const float SlowestSpeed = 4, SpeedPerForce = 0.3f;
    const float LongestLife = 1.4f;

    public Vector2 m_size = new(12, 8);

    /// <summary>The force on each part.</summary>
    public Vector2 m_force = new(4, 0);

    /// <summary>The point of the zone at which the object stands, from (0, 0) for its centre to (0, -1) for its bottom.</summary>
    public Vector2 m_anchor;

    /// <summary>Each one's rate is given for one square unit and a life of one second.</summary>
    public List<ParticleEmitter> m_emitters = [];

    protected override void OnStart()
    {
        Vector3 force = m_force.WithZ(0), center = (-m_anchor * m_size / 2).WithZ(0);
        var zone = Owner.Require<BoxCollider>();
        (zone.Center, zone.Size) = (center, m_size.WithZ(zone.Size.Z));
        Owner.Get<WindArea>()?.windDirectionHandle = Owner.Position + force;
        if (Owner.Get<Effector>() is { } effector)
            (effector.m_angle, effector.m_strength) = (force.Heading(), force.Length());

        Vector2 direction = m_force.Normalized();
        float speed = SlowestSpeed + SpeedPerForce * force.Length();
        float life = MathF.Min(LongestLife, Crossing * (direction * m_size).Length() / speed);
        if (life > 0)
            m_emitters.ForEach(emitter => Blow(emitter, center, direction * speed, life));
    }

    void Blow(ParticleEmitter emitter, Vector3 center, Vector2 velocity, float life)
    {
        Vector2 travel = velocity * life;
        emitter.Owner.LocalPosition += center - (travel / 2).WithZ(0);
        emitter.Area = Vector2.Max(m_size - Vector2.Abs(travel), Vector2.Zero);
        (emitter.Direction, emitter.Speed, emitter.Lifetime) = (velocity.WithZ(0).Heading(), velocity.Length(), life);
        emitter.Rate *= m_size.X * m_size.Y / life;
        emitter.Play();
    }
}
