/*
 * Holds the settings for how particles look and paints each living one as a turned, tinted quad.
 * What was drawn at birth, such as size, angle and colour, stays in the particle; OverLife
 * supplies the factors that change with age. PaintShape and ShapeBounds share SizeOf, so the
 * bounds follow the size that is painted.
 */
namespace Rattletrap.Host.Rendering;

public sealed partial class ParticleEmitter
{
    /// <summary>The longer side of a particle in world units.</summary>
    public Between Size = 0.5f;

    public Between Angle;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public Between Spin;

    /// <summary>Turns each sprite's x axis the way the particle flies; <see cref="Angle"/> is added to that.</summary>
    public bool FaceTravel;

    /// <summary>Each particle takes one of these colours.</summary>
    public List<Color> Colors = [];

    /// <summary>Factors of the size, spaced evenly over a particle's life; likewise the two that follow.</summary>
    public List<float> SizeOverLife = [];

    public List<Color> ColorOverLife = [];

    public List<float> AlphaOverLife = [1, 1, 1, 0];

    public bool Additive;

    AtlasSprite?[]? m_sprites;

    /// <summary>
    /// World-space particles already store world x and y, so only the object's depth is added; the
    /// others take its whole transform.
    /// </summary>
    private protected override Matrix4x4 ShapeToWorld => WorldSpace ? Matrix4x4.CreateTranslation(0, 0, Owner.Position.Z) : Owner.ToWorld;

    private protected override Bounds ShapeBounds
    {
        get
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (ref Particle particle in Particles)
            {
                // The full size rather than half of it leaves room for a turned sprite or an
                // off-centre pivot.
                Vector2 reach = new(SizeOf(particle));
                min = Vector2.Min(min, particle.Position - reach);
                max = Vector2.Max(max, particle.Position + reach);
            }
            // Without particles min and max are still inverted, so they must not be used.
            return ParticleCount > 0 ? Bounds.Between(min.WithZ(0), max.WithZ(0)) : default;
        }
    }

    private protected override void PaintShape(Painter painter)
    {
        // Ids are resolved at the first paint and the array is kept, so later changes to Sprites
        // do not show here.
        m_sprites ??= [.. Sprites.Select(AtlasSprite.Find)];
        painter.Additive |= Additive;
        foreach (ref Particle particle in Particles)
        {
            if (particle.Sprite >= m_sprites.Length || m_sprites[particle.Sprite] is not { } sprite)
                continue;

            float degrees = particle.Angle + (FaceTravel ? particle.Velocity.WithZ(0).Heading() : 0);
            (float sin, float cos) = MathF.SinCos(degrees * Maths.RadiansPerDegree);
            Vector2 across = new Vector2(cos, sin) * SizeOf(particle), up = new(-across.Y, across.X);
            // The box is measured along the turned axes, which keeps the pivot on the particle's
            // position as it spins.
            Vector2 corner = particle.Position + across * sprite.Box.X + up * sprite.Box.Y;

            Color color = particle.Color * OverLife(ColorOverLife, particle, Color.White, Color.Mix);
            color.A *= OverLife(AlphaOverLife, particle, 1, Maths.Mix);
            painter.Texture = sprite.Page;
            painter.DrawQuad(corner, across * sprite.Box.Width, up * sprite.Box.Height, sprite.Uv, color);
        }
    }

    float SizeOf(in Particle particle) => particle.Size * OverLife(SizeOverLife, particle, 1, Maths.Mix);

    static T OverLife<T>(List<T> stages, in Particle particle, T without, Func<T, T, float, T> mix)
    {
        if (stages.Count == 0)
            return without;
        // With stages 1, 1, 1, 0 at three quarters of the lifetime, place is 2.25: a quarter of
        // the way from the third stage to the last, giving 0.75. At the very end the next index is
        // held to the last stage.
        float place = Maths.Progress(0, particle.Lifetime, particle.Age) * (stages.Count - 1);
        int stage = (int)place;
        return mix(stages[stage], stages[Math.Min(stage + 1, stages.Count - 1)], place - stage);
    }
}
