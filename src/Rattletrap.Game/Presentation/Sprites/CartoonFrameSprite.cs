namespace Rattletrap.Game.Presentation;

/// <summary>One frame of a cartoon page, shown where it lies on the page.</summary>
public sealed class CartoonFrameSprite() : CellSprite(blockSize: 16)
{
    /// <summary>The quad's size in reference pixels.</summary>
    public int m_spriteWidth, m_spriteHeight;

    /// <summary>The cells across and up the page.</summary>
    public int m_subdivisionsX, m_subdivisionsY;

    public Vector2 Size => ReferenceScreen.SizeOn(Owner, m_spriteWidth, m_spriteHeight);

    protected override Rect Area => new(
        (m_UVx - m_subdivisionsX / 2f) * ReferenceScreen.CameraScale,
        (m_UVy - m_subdivisionsY / 2f) * ReferenceScreen.CameraScale,
        m_spriteWidth * ReferenceScreen.CameraScale,
        m_spriteHeight * ReferenceScreen.CameraScale);

    protected override Rect BlockUv => Quads.CellBlock(m_UVx, m_UVy, m_width, m_height, m_subdivisionsX, m_subdivisionsY);

    /// <summary>Gives the quad one pixel for each texel of its block.</summary>
    public void ResetSize()
    {
        Texture page = Quads.TextureOf(Owner);
        m_spriteWidth = m_width * page.Width / m_subdivisionsX;
        m_spriteHeight = m_height * page.Height / m_subdivisionsY;
        RebuildMesh();
    }
}
