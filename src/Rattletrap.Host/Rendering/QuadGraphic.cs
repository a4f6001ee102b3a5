namespace Rattletrap.Host.Rendering;

/// <summary>A rectangle about the object's origin, for skies, dimmers and whole textures.</summary>
public sealed class QuadGraphic : MeshGraphic
{
    public Vector2 Size = Vector2.One;

    /// <summary>The part of the texture that is shown; beyond 0…1 it repeats.</summary>
    public Rect Uv = new(0, 0, 1, 1);

    public Color TopColor = Color.White;

    public Color BottomColor = Color.White;

    protected internal override void OnWake()
    {
        base.OnWake();
        Mesh = Mesh.Quad(new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y), Uv);
        Mesh.Colors = [BottomColor, TopColor, TopColor, BottomColor];
    }
}
