namespace Rattletrap.Game.Presentation;

/// <summary>A preview quad, two units square, of a block of atlas cells.</summary>
public sealed class SpriteManager() : CellSprite(blockSize: 1)
{
    public int m_atlasGridSubdivisions = 8;

    protected override Rect Area => new(-1, -1, 2, 2);

    protected override Rect BlockUv => Quads.CellBlock(m_UVx, m_UVy, m_width, m_height, m_atlasGridSubdivisions, m_atlasGridSubdivisions);

    protected override void OnWake() => RebuildMesh();
}
