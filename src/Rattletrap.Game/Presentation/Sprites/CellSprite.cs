namespace Rattletrap.Game.Presentation;

/// <summary>A quad that shows a block of cells of the texture on its object's own material, without the sprite database.</summary>
public abstract class CellSprite(int blockSize) : Component
{
    /// <summary>The block's first cell, counted from the lower left.</summary>
    public int m_UVx, m_UVy;

    /// <summary>The block's size in cells.</summary>
    public int m_width = blockSize, m_height = blockSize;

    Mesh? m_spriteMesh;
    MeshGraphic? m_meshFilter;

    public Mesh? SpriteMesh => m_spriteMesh;

    protected override bool WakesEarly => true;

    protected abstract Rect BlockUv { get; }

    /// <summary>The object's mesh holder.</summary>
    protected MeshGraphic MeshFilter => m_meshFilter ??= Owner.GetOrAdd<MeshGraphic>();

    /// <summary>Shows another block; ignored until the quad exists.</summary>
    public void MapUVToTexture(int UVx, int UVy, int width, int height)
    {
        if (m_spriteMesh is null)
            return;
        (m_UVx, m_UVy, m_width, m_height) = (UVx, UVy, width, height);
        SetUVs(Mesh.Corners(BlockUv));
    }

    public void SetUVs(Vector2[] uvs) => m_spriteMesh?.Uvs = uvs;

    /// <summary>A new plane of the stored size, showing the stored block.</summary>
    public virtual void RebuildMesh() => BuildPlane(MeshFilter);

    protected override void AddCompanions() => Owner.GetOrAdd<MeshGraphic>();

    /// <summary>Keeps a quad that the object already shows.</summary>
    protected override void OnWake()
    {
        if (MeshFilter.Mesh is null)
            RebuildMesh();
    }

    /// <summary>Builds the class's own plane into the holder.</summary>
    protected abstract void BuildPlane(MeshGraphic holder);

    /// <summary>Puts a quad over an area of the object's space into the holder, textured with the stored block.</summary>
    protected void PutPlane(MeshGraphic holder, Rect area, string name)
    {
        m_spriteMesh = Mesh.Quad(area, BlockUv);
        m_spriteMesh.Name = name;
        holder.Mesh = m_spriteMesh;
    }
}
