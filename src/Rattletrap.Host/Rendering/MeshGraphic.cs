namespace Rattletrap.Host.Rendering;

/// <summary>Draws a mesh. The mesh is not a setting: a copy starts without one, and whatever built it builds it again.</summary>
public class MeshGraphic : Graphic
{
    public Mesh? Mesh { get; set; }

    private protected override Bounds ShapeBounds => Mesh?.Bounds ?? default;

    private protected override void PaintShape(Painter painter)
    {
        if (Mesh.Exists())
            painter.Draw(Mesh);
    }
}
