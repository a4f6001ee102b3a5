/*
 * Looks up a sprite by id in two tab-separated tables and combines the rows into a page texture, a
 * box and a texture rectangle. Find remembers the answer in a shared dictionary, including null
 * for an id missing from either table, so the tables are not searched for it again.
 */
using System.Globalization;

namespace Rattletrap.Host.Rendering;

/// <summary>A baked sprite as particles use it: its box is about its pivot and 1 long on its longer side.</summary>
sealed record AtlasSprite(Texture Page, Rect Box, Rect Uv)
{
    const string SpriteTable = "GUISystem/Sprites";
    const string MappingTable = "GUISystem/SpriteMapping";
    const int PageColumn = 2, PivotColumn = 7, SizeColumn = 11;

    static readonly Dictionary<string, AtlasSprite?> s_found = [];

    public static AtlasSprite? Find(string id)
    {
        if (!s_found.TryGetValue(id, out AtlasSprite? sprite))
            s_found[id] = sprite = Read(id);
        return sprite;
    }

    static AtlasSprite? Read(string id)
    {
        if (Row(SpriteTable, id) is not { } sprite || Row(MappingTable, id) is not { } mapping)
            return null;

        Vector2 pixels = Pair(sprite, SizeColumn), uv = Pair(mapping, 1), uvSize = Pair(mapping, 3);
        float longerSide = MathF.Max(pixels.X, pixels.Y);
        // The pivot is an offset from the sprite's centre in pixels. For 64 by 32 pixels and a
        // pivot of (16, 0), the size is (1, 0.5) and the corner (-0.75, -0.25).
        Vector2 size = pixels / longerSide, corner = -Pair(sprite, PivotColumn) / longerSide - size / 2;
        return new AtlasSprite(
            Assets.Require<Texture>("Atlases/" + sprite[PageColumn]),
            new Rect(corner.X, corner.Y, size.X, size.Y),
            new Rect(uv.X, uv.Y, uvSize.X, uvSize.Y));
    }

    static string[]? Row(string table, string id)
    {
        // The tab makes the whole first column match, so "leaf" does not find "leaf2".
        string start = id + '\t';
        foreach (ReadOnlySpan<char> line in (Assets.Load<TextResource>(table)?.Text).AsSpan().EnumerateLines())
        {
            if (line.StartsWith(start))
                return line.ToString().Split('\t');
        }
        return null;
    }

    static Vector2 Pair(string[] row, int column) =>
        new(float.Parse(row[column], CultureInfo.InvariantCulture), float.Parse(row[column + 1], CultureInfo.InvariantCulture));
}
