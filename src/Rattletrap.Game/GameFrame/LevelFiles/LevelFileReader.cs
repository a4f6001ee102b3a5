/*
 * Turns the bytes of a level file into a tree of groups and instances without making any scene
 * objects. Read starts with the top-level list, and ReadObject calls itself for the children of a
 * group. The format has no field names, so the order of the read calls is the file layout and must
 * not change on its own. Damage surfaces as InvalidDataException, which LevelLoader catches to
 * give the level up.
 */
using System.Text;

namespace Rattletrap.Game.GameFrame;

/// <summary>Reads a binary level file, trusting none of its counts, lengths and indices.</summary>
public sealed class LevelFileReader
{
    /// <summary>Far deeper than any level nests its groups, and far short of overflowing the stack.</summary>
    const int MaxDepth = 64;
    /// <summary>
    /// An object takes at least 2 + 1 + 12 = 15 bytes: child count, the length byte of an empty
    /// name, and position.
    /// </summary>
    const int SmallestObjectSize = sizeof(short) + 1 + 3 * sizeof(float);
    const int Vector2Size = 2 * sizeof(float);
    const int CurveTextureSize = sizeof(int) + Vector2Size + sizeof(bool) + sizeof(float);

    readonly BinaryReader m_reader;
    readonly int m_templateCount;
    readonly int m_referenceCount;

    LevelFileReader(BinaryReader reader, int templateCount, int referenceCount) =>
        (m_reader, m_templateCount, m_referenceCount) = (reader, templateCount, referenceCount);

    /// <exception cref="InvalidDataException">The file is damaged, or was made for other lists of templates and references.</exception>
    public static IReadOnlyList<LevelObject> Read(byte[] bytes, int templateCount, int referenceCount)
    {
        using BinaryReader reader = new(new MemoryStream(bytes), Encoding.UTF8);
        LevelFileReader file = new(reader, templateCount, referenceCount);
        try
        {
            return file.ReadList(SmallestObjectSize, () => file.ReadObject(depth: 0));
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // Running out of bytes raises an IOException and a malformed string length a
            // FormatException. The reader's own InvalidDataException is neither, so it passes
            // through with its message.
            throw new InvalidDataException("The file ends early or holds a damaged name.", error);
        }
    }

    LevelObject ReadObject(int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException("Groups are nested too deeply.");
        // Zero marks an instance and any other number a group; a negative one gives a group
        // without children.
        short childCount = m_reader.ReadInt16();
        string name = m_reader.ReadString();
        if (childCount != 0)
            return new LevelGroup(name, ReadVector3(), Repeat(Math.Max(0, (int)childCount), () => ReadObject(depth + 1)));

        // Arguments are evaluated from left to right, so their order here is the order in the
        // file.
        LevelInstance instance = new(name, Index(m_reader.ReadInt16(), m_templateCount, "Template"), ReadVector3(), ReadVector3(), ReadVector3());
        return (LevelLoader.DataType)m_reader.ReadByte() switch
        {
            LevelLoader.DataType.Terrain => instance with { Terrain = ReadTerrain() },
            LevelLoader.DataType.TemplateOverrides => instance with { Overrides = Encoding.UTF8.GetString(ReadBlock()) },
            _ => instance,
        };
    }

    TerrainData ReadTerrain() => new(
        FillOffset: ReadVector2(),
        Fill: ReadMesh(),
        FillColor: m_reader.ReadUInt32(),
        FillTexture: ReadReference(),
        Curve: ReadMesh(),
        CurveTextures: ReadList(CurveTextureSize, () => new CurveTextureData(ReadReference(), ReadVector2(), m_reader.ReadBoolean(), ReadFloat())),
        ControlImage: m_reader.ReadInt32() > 0 ? ReadBlock() : null,
        GenerateCollider: m_reader.ReadBoolean());

    FlatMesh ReadMesh()
    {
        // Vertices come first because each triangle index is checked against their number.
        Vector2[] vertices = ReadList(Vector2Size, ReadVector2);
        int[] triangles = ReadList(sizeof(short), () => Index(m_reader.ReadInt16(), vertices.Length, "Vertex"));
        return triangles.Length % 3 == 0 ? new FlatMesh(vertices, triangles) : throw new InvalidDataException("A mesh ends in part of a triangle.");
    }

    int ReadReference() => Index(m_reader.ReadInt32(), m_referenceCount, "Reference");

    byte[] ReadBlock() => m_reader.ReadBytes(ReadCount(1));

    T[] ReadList<T>(int smallestItemSize, Func<T> readItem) => Repeat(ReadCount(smallestItemSize), readItem);

    /// <summary>Reads a count that the rest of the file has room for, so that a wrong one cannot exhaust the memory.</summary>
    int ReadCount(int smallestItemSize)
    {
        int count = m_reader.ReadInt32();
        // The size is a lower bound: with 40 bytes left and items of at least 17, room is 2 and a
        // count of 3 is refused. Longer items can still run out later, which Read reports.
        long room = (m_reader.BaseStream.Length - m_reader.BaseStream.Position) / smallestItemSize;
        return count >= 0 && count <= room ? count : throw new InvalidDataException($"A count of {count} does not fit in the file.");
    }

    Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    float ReadFloat() => m_reader.ReadSingle() is var value && float.IsFinite(value) ? value : throw new InvalidDataException("A number is not finite.");

    static int Index(int index, int count, string what) =>
        index >= 0 && index < count ? index : throw new InvalidDataException($"{what} {index} is not among the {count} there are.");

    /// <summary>
    /// Spreading into an array runs the reads at once and in order; a lazy sequence would read
    /// after the stream had moved on.
    /// </summary>
    static T[] Repeat<T>(int count, Func<T> readItem) => [.. Enumerable.Range(0, count).Select(_ => readItem())];
}
