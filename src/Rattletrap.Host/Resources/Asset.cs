namespace Rattletrap.Host.Resources;

/// <summary>Shared data that objects refer to and copies do not duplicate. Content can declare any kind by its settings.</summary>
public abstract class Asset : Entity
{
    /// <summary>For a loaded asset, the last part of its resource path.</summary>
    public string Name { get; set; } = "";

    /// <summary>Gives up an asset made at run time; it reads as absent from then on.</summary>
    public virtual void Release() => IsDestroyed = true;

    public override string ToString() => Name;
}

/// <summary>Says that an asset class is read from baked files of these extensions, by a constructor that takes the file's full path.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FileAssetAttribute(params string[] extensions) : Attribute
{
    public IReadOnlyList<string> Extensions { get; } = extensions;
}

/// <summary>A file that the game reads itself, as text or as bytes.</summary>
[FileAsset(".txt", ".xml", ".json", ".bytes")]
public sealed class TextResource : Asset
{
    public TextResource(string file) => Bytes = File.ReadAllBytes(file);

    public TextResource(byte[] bytes) => Bytes = bytes;

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => field ??= System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
