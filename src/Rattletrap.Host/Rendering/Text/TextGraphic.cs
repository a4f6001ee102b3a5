using System.Runtime.InteropServices;

namespace Rattletrap.Host.Rendering;

/// <summary>Draws a text of one or more lines.</summary>
public sealed class TextGraphic : Graphic
{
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
    readonly List<char> m_characters = [];
    string? m_text = "";
    TextStyle? m_arrangedStyle;

    [Setting]
    public string Text
    {
        get => m_text ??= new string(Characters);
        set
        {
            Show(value);
            m_text = value ?? "";
        }
    }

    /// <summary>The box around the lines in the object's own space.</summary>
    public Rect Block => Layout.Block;

    private protected override Material DefaultMaterial => FontInUse.Material;

    private protected override Bounds ShapeBounds => new(Block.Center.WithZ(0), new Vector3(Block.Width, Block.Height, 0) / 2);

    ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(m_characters);

    Font FontInUse => Font ?? (field ??= Font.Default);

    TextLayout Layout
    {
        get
        {
            TextStyle style = new(FontInUse, Size, LineSpacing, Anchor, Width, Height, Fit);
            if (style != m_arrangedStyle)
                m_layout.Arrange(Characters, style);
            m_arrangedStyle = style;
            return m_layout;
        }
    }

    /// <summary>Sets the text without making a string of it, for counters that change in every frame.</summary>
    public void Show(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;
        m_characters.Clear();
        m_characters.AddRange(text);
        (m_text, m_arrangedStyle) = (null, null);
    }

    private protected override void PaintShape(Painter painter)
    {
        // The glyphs only make sense on their own page, whatever material lends the colour.
        painter.Texture = FontInUse.Material.Texture;
        Layout.Paint(painter);
    }
}
