namespace Rattletrap.Host.Rendering;

public sealed partial class ParticleEmitter
{
    public Between Lifetime = 1;

    public Between Speed = 1;

    /// <summary>The heading of the throw in degrees from the object's x axis.</summary>
    public float Direction = 90;

    /// <summary>The width in degrees of the fan about that heading.</summary>
    public float Spread = 360;

    /// <summary>Particles start anywhere in a box of this size about the object.</summary>
    public Vector2 Area;

    /// <summary>Particles start this far out along their heading.</summary>
    public Between Radius;

    /// <summary>Downward acceleration; smoke has a negative one.</summary>
    public float Gravity;

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag;

    /// <summary>Degrees per second at which particles circle the object.</summary>
    public float Orbit;

    /// <summary>Whether particles stay where they were thrown, or move, turn and scale with the object.</summary>
    public bool WorldSpace = true;

    Particle[] m_particles = [];

    /// <summary>A stream of its own, so that no change to an effect can change the course of a game.</summary>
    Random? m_random;

    public int ParticleCount { get; private set; }

    Span<Particle> Particles => m_particles.AsSpan(0, ParticleCount);

    /// <summary>Throws out particles now, whether or not the emitter is playing.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (count <= 0 || !Owner.IsActive)
            return;
        if (m_particles.Length < ParticleCount + count)
            Array.Resize(ref m_particles, (int)BitOperations.RoundUpToPowerOf2((uint)(ParticleCount + count)));
        while (count-- > 0)
            m_particles[ParticleCount++] = NewParticle(m_random ??= new Random(Serial));
    }

    Particle NewParticle(Random random)
    {
        float Draw(Between range) => range.At(random.NextSingle());
        float About(float width) => (random.NextSingle() - 0.5f) * width;

        Vector3 heading = Vector3.UnitX.TurnedBy(Rotations.AboutZ(Direction + About(Spread)));
        Vector3 position = heading * Draw(Radius) + new Vector3(About(Area.X), About(Area.Y), 0);
        return new Particle
        {
            Position = (WorldSpace ? Owner.PointToWorld(position) : position).XY(),
            Velocity = (WorldSpace ? Vector3.TransformNormal(heading, Owner.ToWorld).Normalized() : heading).XY() * Draw(Speed),
            Lifetime = Draw(Lifetime),
            Size = Draw(Size),
            Angle = Draw(Angle),
            Spin = Draw(Spin),
            Sprite = random.Next(Sprites.Count),
            Color = Colors.Count > 0 ? Colors[random.Next(Colors.Count)] : Color.White,
        };
    }

    void MoveParticles(float seconds)
    {
        if (ParticleCount == 0)
            return;

        float speedKept = MathF.Exp(-Drag * seconds);
        Matrix3x2 circling = Matrix3x2.CreateRotation(Orbit * Maths.RadiansPerDegree * seconds, WorldSpace ? Owner.Position.XY() : default);
        int living = 0;
        foreach (ref Particle particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = particle.Velocity * speedKept - new Vector2(0, Gravity * seconds);
            particle.Position = Vector2.Transform(particle.Position + particle.Velocity * seconds, circling);
            particle.Angle += particle.Spin * seconds;
            m_particles[living++] = particle;
        }
        ParticleCount = living;
    }

    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Angle, Spin;
        public int Sprite;
        public Color Color;
    }
}
