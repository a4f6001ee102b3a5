/*
 * Turns the sprite table into SpriteData records, then fills in their texture rectangles from the
 * mapping table, joined by id. Parse runs both passes over the lines that Rows splits, and
 * ReadSprite converts one sprite line. A malformed number throws instead of skipping its line.
 */
using System.Globalization;

namespace Rattletrap.Game.Presentation;

/// <summary>Reads the two tab-separated tables that describe the sprites. Lines with the wrong number of fields are skipped.</summary>
static class SpriteTables
{
    const int SpriteFields = 14;
    const int MappingFields = 5;

    public static List<SpriteData> Parse(string sprites, string mapping)
    {
        List<SpriteData> records = [.. Rows(sprites).Where(fields => fields.Length is SpriteFields or SpriteFields + 1).Select(ReadSprite)];
        // Of records that share an id, the first alone gets a rectangle; the others stay in the
        // result with a default uv.
        var firstById = records.DistinctBy(record => record.id).ToDictionary(record => record.id);
        foreach (string[] fields in Rows(mapping).Where(fields => fields.Length == MappingFields))
        {
            Rect uv = new(Number(fields[1]), Number(fields[2]), Number(fields[3]), Number(fields[4]));
            firstById.GetValueOrDefault(fields[0])?.uv = uv;
        }
        return records;
    }

    /// <summary>
    /// Empty fields vanish, so a blank cell lowers the count that Parse tests.
    /// </summary>
    static IEnumerable<string[]> Rows(string table) => table.Split('\n').Select(line => line.Split('\t', StringSplitOptions.RemoveEmptyEntries));

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The name loses its first and last characters, so it needs at least two. A fifteenth field is
    /// the opaque border, otherwise 0.
    /// </summary>
    static SpriteData ReadSprite(string[] fields)
    {
        int Whole(int index) => int.Parse(fields[index], CultureInfo.InvariantCulture);

        return new SpriteData
        {
            id = fields[0],
            name = fields[1][1..^1],
            materialId = fields[2],
            selectionX = Whole(3),
            selectionY = Whole(4),
            selectionWidth = Whole(5),
            selectionHeight = Whole(6),
            pivotX = Whole(7),
            pivotY = Whole(8),
            UVx = Whole(9),
            UVy = Whole(10),
            width = Whole(11),
            height = Whole(12),
            subdivisions = Whole(13),
            opaqueBorderPixels = fields.Length > SpriteFields ? Whole(SpriteFields) : 0,
        };
    }
}
