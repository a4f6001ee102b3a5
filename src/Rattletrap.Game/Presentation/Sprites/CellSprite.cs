namespace Rattletrap.Game.Presentation;

/// <summary>A quad that shows a block of cells of the texture on its object's own material, without the sprite database.</summary>
public abstract class CellSprite(int blockSize) : Component
{
    /// <summary>The block's first cell, counted from the lower left.</summary>
    public int m_UVx, m_UVy;

    /// <summary>The block's size in cells.</summary>
    public int m_width = blockSize, m_height = blockSize;

    public Mesh? SpriteMesh { get; private set; }

    protected override bool WakesEarly => true;

    /// <summary>The quad in the object's own space.</summary>
    protected abstract Rect Area { get; }

    protected abstract Rect BlockUv { get; }

    /// <summary>Shows another block; ignored until the quad exists.</summary>
    public void MapUVToTexture(int UVx, int UVy, int width, int height)
    {
        if (SpriteMesh is null)
            return;
        (m_UVx, m_UVy, m_width, m_height) = (UVx, UVy, width, height);
        SetUVs(Mesh.Corners(BlockUv));
    }

    public void SetUVs(Vector2[] uvs) => SpriteMesh?.Uvs = uvs;

    public virtual void RebuildMesh() => Owner.GetOrAdd<MeshGraphic>().Mesh = SpriteMesh = Mesh.Quad(Area, BlockUv);

    protected override void AddCompanions() => Owner.GetOrAdd<MeshGraphic>();

    protected override void OnWake()
    {
        if (Owner.Get<MeshGraphic>()?.Mesh is null)
            RebuildMesh();
    }
}
