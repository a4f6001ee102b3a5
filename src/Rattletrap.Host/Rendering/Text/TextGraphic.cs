namespace Rattletrap.Host.Rendering;

/// <summary>Draws a text of one or more lines.</summary>
public sealed class TextGraphic : Graphic
{
    public string Text = "";

    /// <summary>None stands for the default face.</summary>
    public Font? Font;

    /// <summary>The size of an em in world units.</summary>
    public float Size = 1;

    /// <summary>A factor of the face's own distance between lines.</summary>
    public float LineSpacing = 1;

    public TextAnchor Anchor = TextAnchor.Center;

    /// <summary>The width that the text is made to fit; 0 for any.</summary>
    public float Width;

    /// <summary>The height that the text is shrunk to fit; 0 for any.</summary>
    public float Height;

    public TextFit Fit;

    readonly TextLayout m_layout = new();
    (string Text, TextStyle Style) m_arranged;

    /// <summary>The box around the lines in the object's own space.</summary>
    public Rect Block => Layout.Block;

    private protected override Material DefaultMaterial => FontInUse.Material;

    private protected override Bounds ShapeBounds => new(Block.Center.WithZ(0), new Vector3(Block.Width, Block.Height, 0) / 2);

    Font FontInUse => Font ?? (field ??= Font.Default);

    TextLayout Layout
    {
        get
        {
            (string Text, TextStyle Style) wanted = (Text ?? "", new TextStyle(FontInUse, Size, LineSpacing, Anchor, Width, Height, Fit));
            if (wanted != m_arranged)
                m_layout.Arrange(wanted.Text, wanted.Style);
            m_arranged = wanted;
            return m_layout;
        }
    }

    private protected override void PaintShape(Painter painter)
    {
        // The glyphs only make sense on their own page, whatever material lends the colour.
        painter.Texture = FontInUse.Material.Texture;
        Layout.Paint(painter);
    }
}
