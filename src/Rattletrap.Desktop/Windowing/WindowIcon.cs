/*
 * Decodes the icon through a temporary texture, reads its pixels back and hands them to SDL as a
 * surface; without the asset the window keeps the icon it has.
 */
using Microsoft.Xna.Framework.Graphics;
using Texture = Rattletrap.Host.Rendering.Texture;

namespace Rattletrap.Desktop.Windowing;

/// <summary>Gives the window the game's icon, which is baked with straight alpha for this purpose.</summary>
static class WindowIcon
{
    const string Resource = "Textures/icon";

    public static unsafe void Apply(nint window, GraphicsDevice device)
    {
        if (Assets.Load<Texture>(Resource) is not { } icon)
            return;

        using Texture2D image = Texture2D.FromStream(device, new MemoryStream(icon.ReadImage()));
        uint[] pixels = new uint[image.Width * image.Height];
        image.GetData(pixels);
        fixed (uint* first = pixels)
        {
            // The masks match the texture's pixels, with red in the lowest byte. The surface
            // points into the pinned array, so it is freed before the pin ends; SDL keeps its own
            // copy of the icon.
            nint surface = Sdl.CreateSurface((nint)first, image.Width, image.Height, 32, image.Width * sizeof(uint), 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
