/*
 * Serialises a tree of level objects into the bytes of a level file. ToBytes writes the list of
 * roots, and WriteObject sends each entry to WriteGroup, which recurses into its children, or to
 * WriteInstance, which ends with terrain, override text or nothing. Nothing in the stream labels
 * the fields, so the order and width of every write are the format, and LevelFileReader has to
 * match them.
 */
using System.Numerics;
using System.Text;
using Rattletrap.Game.GameFrame;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Writes the binary level file that <see cref="LevelFileReader"/> reads.</summary>
public sealed class LevelFileWriter : BinaryWriter
{
    LevelFileWriter(Stream output) : base(output)
    {
    }

    public static byte[] ToBytes(IReadOnlyList<LevelObject> roots)
    {
        using MemoryStream bytes = new();
        using LevelFileWriter writer = new(bytes);
        writer.WriteList(roots, writer.WriteObject);
        return bytes.ToArray();
    }

    void WriteObject(LevelObject entry)
    {
        if (entry is LevelGroup group)
            WriteGroup(group);
        else
            WriteInstance((LevelInstance)entry);
    }

    void WriteGroup(LevelGroup group)
    {
        // A count of 0 would announce an instance.
        Write(checked((short)(group.Children.Count > 0 ? group.Children.Count : -1)));
        Write(group.Name);
        WriteVector(group.Position);
        foreach (LevelObject child in group.Children)
            WriteObject(child);
    }

    void WriteInstance(LevelInstance instance)
    {
        // Sits where a group has its child count, so zero is what tells the two apart.
        Write((short)0);
        Write(instance.Name);
        // Checked, so an index above 32767 throws instead of wrapping to a negative one.
        Write(checked((short)instance.Template));
        WriteVector(instance.Position);
        WriteVector(instance.EulerAngles);
        WriteVector(instance.Scale);
        if (instance.Terrain is { } terrain)
        {
            // Terrain is tested first: an instance that has both terrain and overrides is written
            // with its terrain only.
            Write((byte)LevelLoader.DataType.Terrain);
            WriteTerrain(terrain);
        }
        else if (instance.Overrides is { } text)
        {
            Write((byte)LevelLoader.DataType.TemplateOverrides);
            // The length prefix counts UTF-8 bytes, not characters.
            WriteList(Encoding.UTF8.GetBytes(text), Write);
        }
        else
        {
            Write((byte)LevelLoader.DataType.None);
        }
    }

    void WriteTerrain(TerrainData terrain)
    {
        WriteVector(terrain.FillOffset);
        WriteMesh(terrain.Fill);
        Write(terrain.FillColor);
        Write(terrain.FillTexture);
        WriteMesh(terrain.Curve);
        WriteList(terrain.CurveTextures, entry =>
        {
            Write(entry.Texture);
            WriteVector(entry.Size);
            Write(entry.FixedAngle);
            Write(entry.FadeThreshold);
        });
        // This flag is a four-byte integer, unlike the one-byte booleans nearby.
        Write(terrain.ControlImage is null ? 0 : 1);
        if (terrain.ControlImage is not null)
            WriteList(terrain.ControlImage, Write);
        Write(terrain.GenerateCollider);
    }

    void WriteMesh(FlatMesh mesh)
    {
        WriteList(mesh.Vertices, WriteVector);
        // Indices take two bytes though their count takes four, so a mesh that refers to a vertex
        // above 32767 fails here.
        WriteList(mesh.Triangles, index => Write(checked((short)index)));
    }

    void WriteList<T>(IReadOnlyList<T> items, Action<T> writeItem)
    {
        Write(items.Count);
        foreach (T item in items)
            writeItem(item);
    }

    void WriteVector(Vector2 vector)
    {
        Write(vector.X);
        Write(vector.Y);
    }

    void WriteVector(Vector3 vector)
    {
        WriteVector(vector.AsVector2());
        Write(vector.Z);
    }
}
