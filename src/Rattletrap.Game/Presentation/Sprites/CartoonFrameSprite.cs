namespace Rattletrap.Game.Presentation;

/// <summary>One frame of a cartoon page, shown where it lies on the page.</summary>
public sealed class CartoonFrameSprite() : CellSprite(blockSize: 16)
{
    /// <summary>The quad's size in reference pixels.</summary>
    public int m_spriteWidth, m_spriteHeight;

    /// <summary>The cells across and up the page.</summary>
    public int m_subdivisionsX, m_subdivisionsY;

    /// <summary>The block's size in texels, as of the last <see cref="ResetSize"/>.</summary>
    int m_textureWidth, m_textureHeight;

    public Vector2 Size => ReferenceScreen.SizeOn(Owner, m_spriteWidth, m_spriteHeight);

    protected override Rect BlockUv => Quads.CellBlock(m_UVx, m_UVy, m_width, m_height, m_subdivisionsX, m_subdivisionsY);

    /// <summary>A quad of so many pixels whose lower left lies where the cell at x, y lies on the page.</summary>
    public void CreatePlane(MeshGraphic holder, int x, int y, int width, int height) => PutPlane(
        holder,
        new Rect(
            (x - m_subdivisionsX / 2f) * ReferenceScreen.CameraScale,
            (y - m_subdivisionsY / 2f) * ReferenceScreen.CameraScale,
            width * ReferenceScreen.CameraScale,
            height * ReferenceScreen.CameraScale),
        FormattableString.Invariant($"GeneratedMesh_{width}x{height}"));

    /// <summary>Gives the quad one pixel for each texel of its block.</summary>
    public void ResetSize()
    {
        Texture page = Quads.TextureOf(Owner);
        m_textureWidth = m_width * page.Width / m_subdivisionsX;
        m_textureHeight = m_height * page.Height / m_subdivisionsY;
        (m_spriteWidth, m_spriteHeight) = (m_textureWidth, m_textureHeight);
        RebuildMesh();
    }

    protected override void BuildPlane(MeshGraphic holder) => CreatePlane(holder, m_UVx, m_UVy, m_spriteWidth, m_spriteHeight);
}
