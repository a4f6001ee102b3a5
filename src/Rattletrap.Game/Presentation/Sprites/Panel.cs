namespace Rattletrap.Game.Presentation;

/// <summary>A frame of any number of tiles, cut from the ninths of its <see cref="SpriteReference"/> so that its borders never stretch.</summary>
public sealed class Panel : Component, IChecked
{
    const int Cuts = 3;

    /// <summary>The size in tiles.</summary>
    public int m_width = 5, m_height = 3;

    /// <summary>The size in pixels and the picture's texture rectangle that the mesh was built for.</summary>
    int m_spriteWidth, m_spriteHeight;

    Rect m_spriteUVRect;
    SpriteData? m_spriteData;

    public int width
    {
        get => m_width;
        set
        {
            if (value <= 0 || value == m_width)
                return;
            m_width = value;
            if (m_spriteData is not null)
                Rebuild(m_spriteData);
        }
    }

    protected override bool WakesEarly => true;

    /// <summary>The size in world units before the object's scale; known before the mesh is built, for layouts made while it sleeps.</summary>
    public Vector2 Size
    {
        get
        {
            (int tileWidth, int tileHeight) = TileSize(RuntimeSpriteDatabase.Available.Require(Owner.Require<SpriteReference>().m_id));
            return new Vector2(m_width * tileWidth, m_height * tileHeight) * ReferenceScreen.CameraScale;
        }
    }

    public void Rebuild(SpriteData spriteData)
    {
        (int tileWidth, int tileHeight) = TileSize(spriteData);
        if ((m_width * tileWidth, m_height * tileHeight, spriteData.uv) == (m_spriteWidth, m_spriteHeight, m_spriteUVRect))
            return;

        (m_spriteWidth, m_spriteHeight, m_spriteUVRect, m_spriteData) = (m_width * tileWidth, m_height * tileHeight, spriteData.uv, spriteData);
        var graphic = Owner.GetOrAdd<MeshGraphic>();
        graphic.Mesh = CreateMesh(tileWidth, tileHeight, spriteData);
        Atlases.Apply(graphic, spriteData);
    }

    /// <summary>The ninth of the picture that the tile in a column and row shows.</summary>
    public Rect GetUvs(int x, int y, SpriteData data)
    {
        float across = data.uv.Width / Cuts, up = data.uv.Height / Cuts;
        return new Rect(data.uv.X + Third(x, m_width) * across, data.uv.Y + Third(y, m_height) * up, across, up);
    }

    public void Check(Checkup checkup) =>
        checkup.Expect(Owner.Get<SpriteReference>() is not null, nameof(m_width), "a Panel needs a SpriteReference on its object");

    protected override void AddCompanions() => Owner.GetOrAdd<MeshGraphic>();

    protected override void OnWake() => Rebuild(RuntimeSpriteDatabase.Available.Require(Owner.Require<SpriteReference>().m_id));

    (int Width, int Height) TileSize(SpriteData spriteData)
    {
        var reference = Owner.Require<SpriteReference>();
        return ((int)(reference.m_scaleX * spriteData.width / Cuts), (int)(reference.m_scaleY * spriteData.height / Cuts));
    }

    static int Third(int tile, int tiles) => tile + 1 == tiles ? 2 : Math.Min(tile, 1);

    Mesh CreateMesh(int tileWidth, int tileHeight, SpriteData data)
    {
        Vector2 tile = new Vector2(tileWidth, tileHeight) * ReferenceScreen.CameraScale;
        List<(Rect, Rect)> tiles = [];
        for (int row = 0; row < m_height; row++)
        {
            for (int column = 0; column < m_width; column++)
                tiles.Add((new Rect((column - m_width / 2f) * tile.X, (row - m_height / 2f) * tile.Y, tile.X, tile.Y), GetUvs(column, row, data)));
        }
        Mesh mesh = Quads.Join(tiles);
        mesh.Name = FormattableString.Invariant($"GeneratedPanelMesh_{m_spriteWidth}x{m_spriteHeight}");
        return mesh;
    }
}
