namespace Rattletrap.Game.Presentation;

/// <summary>A preview quad, two units square, of a block of atlas cells.</summary>
public sealed class SpriteManager() : CellSprite(blockSize: 1)
{
    public int m_atlasGridSubdivisions = 8;

    bool m_meshCreated;

    protected override Rect BlockUv => Quads.CellBlock(m_UVx, m_UVy, m_width, m_height, m_atlasGridSubdivisions, m_atlasGridSubdivisions);

    /// <summary>Builds the plane once only.</summary>
    public void CreatePlane(MeshGraphic holder)
    {
        if (m_meshCreated)
            return;
        PutPlane(holder, new Rect(-1, -1, 2, 2), "PreviewMesh_1x1");
        m_meshCreated = true;
    }

    protected override void BuildPlane(MeshGraphic holder) => CreatePlane(holder);

    protected override void OnWake() => RebuildMesh();
}
