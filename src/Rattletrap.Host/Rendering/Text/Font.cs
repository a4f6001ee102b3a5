using System.Globalization;

namespace Rattletrap.Host.Rendering;

/// <summary>The picture of one character and the room that it takes, in em.</summary>
public readonly record struct Glyph(float Advance, Rect Box, Rect Uv);

/// <summary>A baked face of lettering: a table of glyphs and the page that holds their pictures.</summary>
[FileAsset(".font")]
public sealed class Font : Asset
{
    const string DefaultPath = "Fonts/Display";
    const char StandIn = '?';

    readonly Dictionary<char, Glyph> m_glyphs = [];

    internal Font(string file) : this(File.ReadAllLines(file), Texture.OfFile(Path.ChangeExtension(file, null) + "Page.png")) { }

    internal Font(string[] table, Texture? page)
    {
        float[] metrics = Numbers(table[0]);
        (LineHeight, Ascent) = (metrics[0], metrics[1]);
        Material = new Material { Texture = page };
        foreach (float[] glyph in table.Skip(1).Select(Numbers))
            m_glyphs[(char)glyph[0]] = new Glyph(glyph[1], new Rect(glyph[2], glyph[3], glyph[4], glyph[5]), new Rect(glyph[6], glyph[7], glyph[8], glyph[9]));
    }

    public static Font Default => Assets.Require<Font>(DefaultPath);

    /// <summary>From one baseline to the next, in em.</summary>
    public float LineHeight { get; }

    /// <summary>From the top of a line down to its baseline, in em.</summary>
    public float Ascent { get; }

    public Material Material { get; }

    /// <summary>A character that the face lacks shows as a question mark, unless it is one that never prints.</summary>
    public Glyph this[char character] =>
        m_glyphs.TryGetValue(character, out Glyph glyph) || char.IsControl(character) ? glyph : m_glyphs.GetValueOrDefault(StandIn);

    /// <summary>The width of one line in em.</summary>
    public float Measure(ReadOnlySpan<char> line)
    {
        float width = 0;
        foreach (char character in line)
            width += this[character].Advance;
        return width;
    }

    static float[] Numbers(string line) =>
        Array.ConvertAll(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), word => float.Parse(word, CultureInfo.InvariantCulture));
}
