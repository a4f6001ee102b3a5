namespace Rattletrap.Game.Levels;

/// <summary>A sheet of water whose ripples drift along its surface. It is scenery: nothing floats or drowns in it.</summary>
/// <remarks>The object stands at the middle of the surface.</remarks>
public sealed class Water : MeshGraphic
{
    const float RippleLength = 4;
    const float Crest = 0.25f, Trough = -0.75f;

    /// <summary>Keeps the texture's top and bottom rows, which meet when it tiles, out of the picture.</summary>
    const float Inset = 0.03f;

    public Vector2 m_size = new(10, 4);

    /// <summary>Units per second to the right.</summary>
    public float m_current = 0.5f;

    public SoundSource? m_sound;

    protected override void OnStart()
    {
        if (m_sound is not null)
            AudioManager.Instance.SpawnLoopingEffect(m_sound, Owner);

        float left = -m_size.X / 2, repeats = m_size.X / RippleLength;
        Mesh surface = Mesh.Quad(new Rect(left, Trough, m_size.X, Crest - Trough), new Rect(0, Inset, repeats, 1 - 2 * Inset));
        Mesh deep = Mesh.Quad(new Rect(left, Trough, m_size.X, MathF.Min(-m_size.Y - Trough, 0)), new Rect(0, Inset, repeats, 0));
        Mesh = new Mesh
        {
            Vertices = [.. surface.Vertices, .. deep.Vertices],
            Uvs = [.. surface.Uvs, .. deep.Uvs],
            Triangles = [.. surface.Triangles, .. deep.Triangles.Select(corner => corner + surface.Vertices.Length)],
        };
    }

    protected override void OnFrame() => Material.TextureOffset.X = Maths.Wrap(-m_current * Clock.Time / RippleLength, 1);
}
