namespace Rattletrap.Game.Presentation;

/// <summary>A centred picture from a texture of its own: a comic strip, or one that arrives while the game runs.</summary>
public sealed class UnmanagedSprite() : CellSprite(blockSize: WholeTexture)
{
    const int WholeTexture = 16;

    /// <summary>The quad's size in reference pixels; left at zero, it is taken from the texture.</summary>
    public int m_spriteWidth, m_spriteHeight;

    /// <summary>Reference pixels for each texel, when the size is taken from the texture.</summary>
    public float m_scale = 1;

    public int m_atlasGridSubdivisions = WholeTexture;

    /// <summary>Texels cut from each side.</summary>
    public int m_border;

    public bool m_updateCollider;

    public Vector2 Size
    {
        get
        {
            MeasureIfUnsized();
            return ReferenceScreen.SizeOn(Owner, m_spriteWidth, m_spriteHeight);
        }
    }

    /// <summary>The block's size in texels, as last measured.</summary>
    int m_textureWidth, m_textureHeight;

    protected override Rect BlockUv
    {
        get
        {
            float cell = 1f / m_atlasGridSubdivisions;
            float inset = (0.5f + m_border) / Quads.DefaultAtlasSize;
            return Quads.Inset(new Rect(m_UVx * cell, m_UVy * cell, m_width * cell, m_height * cell), inset, inset);
        }
    }

    /// <summary>Fits the quad to the texture that the material now holds.</summary>
    public void ResetSize()
    {
        // Screens that wait for a picture call this every frame.
        (int, int) before = (m_spriteWidth, m_spriteHeight);
        Measure();
        if (SpriteMesh is null || before != (m_spriteWidth, m_spriteHeight))
            RebuildMesh();
    }

    /// <summary>A quad of so many pixels, centred on the origin.</summary>
    public void CreatePlane(MeshGraphic holder, int width, int height) =>
        PutPlane(holder, ReferenceScreen.Area(width, height), FormattableString.Invariant($"GeneratedMesh_{width}x{height}"));

    public override void RebuildMesh()
    {
        MeasureIfUnsized();
        base.RebuildMesh();
        if (m_updateCollider)
            Quads.FitCollider(Owner, SpriteMesh!);
    }

    protected override void BuildPlane(MeshGraphic holder) => CreatePlane(holder, m_spriteWidth, m_spriteHeight);

    void MeasureIfUnsized()
    {
        if (m_spriteWidth == 0 && Owner.Get<MeshGraphic>()?.SharedMaterial?.Texture is not null)
            Measure();
    }

    void Measure()
    {
        Texture texture = Quads.TextureOf(Owner);
        m_textureWidth = m_width * texture.Width / m_atlasGridSubdivisions;
        m_textureHeight = m_height * texture.Height / m_atlasGridSubdivisions;
        m_spriteWidth = (int)(m_scale * (m_textureWidth - 2 * m_border));
        m_spriteHeight = (int)(m_scale * (m_textureHeight - 2 * m_border));
    }
}
