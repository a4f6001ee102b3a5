using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Rattletrap.Desktop.Graphics;

/// <summary>A camera's saturation and flash step.</summary>
/// <remarks>The built-in effects cannot mix colour channels, so a small grey copy of the picture is laid over it.</remarks>
sealed class WashOut(GraphicsDevice device) : IDisposable
{
    const int CopyHeight = 540;

    readonly SpriteBatch m_layers = new(device);
    RenderTarget2D? m_copy;
    XnaColor[] m_pixels = [];

    /// <summary>The target into which the picture is to be drawn before <see cref="DrainSmallCopy"/>.</summary>
    public RenderTarget2D SmallCopyFor(Rectangle area)
    {
        int width = Math.Max(1, CopyHeight * area.Width / area.Height);
        if (m_copy?.Width != width)
        {
            m_copy?.Dispose();
            m_copy = new RenderTarget2D(device, width, CopyHeight);
            m_pixels = new XnaColor[width * CopyHeight];
        }
        return m_copy;
    }

    public void DrainSmallCopy()
    {
        m_copy!.GetData(m_pixels);
        foreach (ref XnaColor pixel in m_pixels.AsSpan())
        {
            int brightness = (77 * pixel.R + 150 * pixel.G + 29 * pixel.B) >> 8;
            pixel = new XnaColor(brightness, brightness, brightness);
        }
        m_copy.SetData(m_pixels);
    }

    public void Draw(in DrawPass pass, Texture2D white)
    {
        if (pass.Saturation < 1)
            Cover(m_copy!, 1 - pass.Saturation);
        if (pass.Flash > 0)
            Cover(white, pass.Flash);
    }

    public void Dispose()
    {
        m_layers.Dispose();
        m_copy?.Dispose();
    }

    void Cover(Texture2D layer, float opacity)
    {
        m_layers.Begin();
        m_layers.Draw(layer, new Rectangle(0, 0, device.Viewport.Width, device.Viewport.Height), XnaColor.White * opacity);
        m_layers.End();
    }
}
