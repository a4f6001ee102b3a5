namespace Rattletrap.Game.Presentation;

/// <summary>One line of text whose letters are sprites.</summary>
public sealed class SpriteText : Component
{
    public SpriteFont m_font = null!;
    public string text = "";

    /// <summary>Which edge of the line lies on the object's origin.</summary>
    public VerticalAlignment vAlign;
    public HorizontalAlignment hAlign;

    /// <summary>Where a short letter sits within the line.</summary>
    public VerticalAlignment letterVAlign;

    /// <summary>Pixels added after every letter.</summary>
    public float letterInterval;

    bool m_isFontReady;

    // Each value is the number of half sizes by which it shifts.
    public enum VerticalAlignment { Bottom, Center, Top }

    public enum HorizontalAlignment { Left, Center, Right }

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;
            text = value;
            BuildMesh();
        }
    }

    protected override bool WakesEarly => true;

    float Interval => letterInterval * ReferenceScreen.CameraScale;

    /// <summary>The line's size in world units, with the interval after its last letter.</summary>
    public Vector2 GetSize()
    {
        Vector2 size = default;
        foreach (char c in text)
        {
            Vector2 letter = SymbolOf(c).Size;
            size = new Vector2(size.X + Interval + letter.X, Math.Max(size.Y, letter.Y));
        }
        return size;
    }

    public void BuildMesh()
    {
        Vector2 size = GetSize();
        Vector2 pen = -size * new Vector2((int)hAlign, (int)vAlign) / 2;
        List<(Rect, Rect)> letters = [];
        foreach (char c in text)
        {
            SpriteFont.SpriteSymbol symbol = SymbolOf(c);
            Vector2 letter = symbol.Size;
            letters.Add((new Rect(pen.X, pen.Y + (size.Y - letter.Y) * (int)letterVAlign / 2, letter.X, letter.Y), symbol.spriteData.VisibleUv));
            pen.X += Interval + letter.X;
        }

        var graphic = Owner.GetOrAdd<MeshGraphic>();
        Mesh mesh = Quads.Join(letters);
        if (graphic.Mesh is not { } shown || !shown.Vertices.SequenceEqual(mesh.Vertices) || !shown.Uvs.SequenceEqual(mesh.Uvs))
            graphic.Mesh = mesh;
        if (text != "")
            Atlases.Apply(graphic, SymbolOf(text[0]).spriteData);
    }

    protected override void AddCompanions() => Owner.GetOrAdd<MeshGraphic>();

    protected override void OnWake() => BuildMesh();

    SpriteFont.SpriteSymbol SymbolOf(char c)
    {
        if (!m_isFontReady)
            m_font.Initialize(RuntimeSpriteDatabase.Available);
        m_isFontReady = true;
        return m_font.GetSymbol(c);
    }
}
