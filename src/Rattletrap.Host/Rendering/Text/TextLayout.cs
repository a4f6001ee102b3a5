namespace Rattletrap.Host.Rendering;

/// <summary>The point of a block of text that lies on its origin. Lines are aligned to the same side.</summary>
public enum TextAnchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>What happens to a text that is wider than it may be.</summary>
public enum TextFit
{
    Shrink,

    /// <summary>Breaks between words, and shrinks only for a word that is too wide by itself.</summary>
    Wrap,
}

/// <summary>Everything that decides where the letters of a text go. A width or height of 0 sets no limit.</summary>
readonly record struct TextStyle(Font Font, float Size, float LineSpacing, TextAnchor Anchor, float Width, float Height, TextFit Fit);

/// <summary>Places the letters of a text, reusing its lists from one text to the next.</summary>
sealed class TextLayout
{
    /// <summary>A wrapped text that is too high is tried again this much smaller, since it may then need fewer lines.</summary>
    const float RetryFactor = 0.95f;

    const float Tolerance = 1.0001f;

    readonly List<Range> m_lines = [];
    readonly List<(Rect Box, Rect Uv)> m_letters = [];

    /// <summary>The box around the lines, without what the letters' outlines overhang.</summary>
    public Rect Block { get; private set; }

    /// <summary>The size of an em once the text has been fitted.</summary>
    public float Size { get; private set; }

    public void Arrange(ReadOnlySpan<char> text, in TextStyle style)
    {
        Font font = style.Font;
        Vector2 block = Fit(text, style);
        Vector2 anchor = new((int)style.Anchor % 3 / 2f, 1 - (int)style.Anchor / 3 / 2f);
        Block = new Rect(-anchor.X * block.X, -anchor.Y * block.Y, block.X, block.Y);

        m_letters.Clear();
        float baseline = Block.YMax - font.Ascent * Size;
        foreach (Range range in m_lines)
        {
            ReadOnlySpan<char> line = text[range];
            float pen = -anchor.X * font.Measure(line) * Size;
            foreach (char character in line)
            {
                (float advance, Rect box, Rect uv) = font[character];
                if (box.Width > 0 && character != ' ')
                    m_letters.Add((new Rect(pen + box.X * Size, baseline + box.Y * Size, box.Width * Size, box.Height * Size), uv));
                pen += advance * Size;
            }
            baseline -= font.LineHeight * style.LineSpacing * Size;
        }
    }

    public void Paint(Painter painter)
    {
        foreach ((Rect box, Rect uv) in m_letters)
            painter.DrawQuad(box, uv, Color.White);
    }

    /// <summary>Settles the size and the lines, and answers the room that they take.</summary>
    Vector2 Fit(ReadOnlySpan<char> text, in TextStyle style)
    {
        bool wraps = style is { Fit: TextFit.Wrap, Width: > 0 };
        for (Size = style.Size; ; Size *= RetryFactor)
        {
            float width = BreakLines(text, style.Font, wraps ? style.Width / Size : float.PositiveInfinity);
            Vector2 block = new Vector2(width, style.Font.LineHeight * (1 + (m_lines.Count - 1) * style.LineSpacing)) * Size;
            float tooHigh = style.Height > 0 ? block.Y / style.Height : 0;
            if (wraps && tooHigh > Tolerance)
                continue;

            float excess = MathF.Max(1, MathF.Max(tooHigh, style.Width > 0 ? block.X / style.Width : 0));
            Size /= excess;
            return block / excess;
        }
    }

    /// <summary>Answers the width of the widest line in em.</summary>
    float BreakLines(ReadOnlySpan<char> text, Font font, float limit)
    {
        m_lines.Clear();
        float widest = 0;
        foreach (Range paragraph in text.Split('\n'))
        {
            (int start, int stop) = (paragraph.Start.Value, paragraph.End.Value);
            do
            {
                int end = EndOfWord(text, start, stop);
                while (end < stop && EndOfWord(text, end + 1, stop) is var next && font.Measure(text[start..next]) <= limit)
                    end = next;
                m_lines.Add(start..end);
                widest = MathF.Max(widest, font.Measure(text[start..end]));
                start = end + 1;
            }
            while (start < stop);
        }
        return widest;
    }

    static int EndOfWord(ReadOnlySpan<char> text, int from, int stop) => text[from..stop].IndexOf(' ') is >= 0 and var space ? from + space : stop;
}
