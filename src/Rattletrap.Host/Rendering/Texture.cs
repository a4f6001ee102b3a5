namespace Rattletrap.Host.Rendering;

/// <summary>An image. The host knows only its size and where its bytes are; whoever draws it decodes it.</summary>
[FileAsset(".png")]
public sealed class Texture : Asset
{
    readonly string? m_file;
    readonly byte[]? m_image;

    internal Texture(string file)
    {
        Span<byte> header = stackalloc byte[ImageHeader.PngLength];
        using (FileStream stream = File.OpenRead(file))
            stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (!ImageHeader.TryReadSize(header, out int width, out int height))
            throw new ContentException(new SourcePlace(file, 0), "this is not a PNG image");
        (m_file, Width, Height) = (file, width, height);
    }

    Texture(byte[] image, int width, int height) => (m_image, Width, Height) = (image, width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Baked images are; those from elsewhere have straight alpha.</summary>
    public bool IsPremultiplied => m_file is not null;

    /// <summary>The texture in the bytes of a PNG or JPEG file, or null when they are neither.</summary>
    public static Texture? Decode(byte[] image) =>
        ImageHeader.TryReadSize(image, out int width, out int height) ? new Texture(image, width, height) : null;

    /// <summary>The image as it is stored in a file.</summary>
    public byte[] ReadImage() => m_image ?? File.ReadAllBytes(m_file!);

    /// <summary>The one texture that everybody shares for a baked file.</summary>
    internal static Texture OfFile(string file) =>
        Assets.Require<Texture>(Path.ChangeExtension(Path.GetRelativePath(Engine.Options.ContentFolder, file), null).Replace('\\', '/'));
}
