namespace Rattletrap.Game.Presentation;

/// <summary>Where one sprite lies in its atlas, how large it is in reference pixels, and where it is anchored.</summary>
public sealed class SpriteData
{
    public required string id;
    public required string name;

    /// <summary>The name of the atlas page.</summary>
    public required string materialId;

    public int selectionX, selectionY, selectionWidth, selectionHeight;
    public int pivotX, pivotY;
    public int UVx, UVy, width, height;
    public int subdivisions;
    public int opaqueBorderPixels;

    /// <summary>The sprite's rectangle in texture coordinates.</summary>
    public Rect uv;

    /// <summary>The part of <see cref="uv"/> that is drawn: all but the opaque border.</summary>
    public Rect VisibleUv => opaqueBorderPixels > 0
        ? Quads.Inset(uv, uv.Width * opaqueBorderPixels / width, uv.Height * opaqueBorderPixels / height)
        : uv;
}
