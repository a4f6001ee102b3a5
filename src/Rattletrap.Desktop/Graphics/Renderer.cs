/*
 * Draws the passes of a list, in order, into a part of the window or of a render target. Textures
 * and geometry are uploaded first, then a small grey copy is made if a pass needs it, and only
 * then is the real target begun. After each pass its saturation and flash are laid over the
 * picture. The picture methods run the same path on a temporary target and encode the result.
 */
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Rattletrap.Desktop.Graphics;

/// <summary>Plays a draw list out on the graphics card, at whatever resolution its target has.</summary>
sealed class Renderer(GraphicsDevice device) : IDisposable
{
    /// <summary>Leans toward the larger of two mipmaps, which keeps outlines and lettering crisp.</summary>
    const float Sharpening = -0.6f;

    /// <summary>In smaller levels than this, the neighbours on an atlas page run into one another.</summary>
    const int SmallestMipmap = 4;

    readonly TextureCache m_textures = new(device);
    readonly GeometryBuffers m_geometry = new(device);
    readonly WashOut m_washOut = new(device);
    readonly BasicEffect m_effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    readonly RasterizerState m_twoSidedAndCropped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// Indexed by the tiling flags as a number, from 0 for no tiling to both flags together, so
    /// Sampler's results must stay in this order.
    /// </summary>
    readonly SamplerState[] m_samplers = [.. Enumerable.Range(0, (int)(Tiling.Across | Tiling.Up) + 1).Select(tiling => Sampler((Tiling)tiling))];

    /// <summary>Draws into an area of a target, or of the window when there is none, and leaves the rest black.</summary>
    public void Draw(DrawList list, RenderTarget2D? target, Rectangle area)
    {
        m_textures.Prepare(list);
        m_geometry.Upload(list);
        // The copy is drawn with the textures and geometry just uploaded, so it comes after them.
        // It also switches targets, and going back to one can lose what was drawn there, so it
        // comes before Begin.
        PrepareWashOut(list, area);

        Begin(target, area);
        foreach (DrawPass pass in list.Passes)
        {
            DrawPass(list, pass, area);
            m_washOut.Draw(pass, m_textures[null]);
        }
    }

    public void SavePng(DrawList list, int width, int height, string file)
    {
        using RenderTarget2D picture = new(device, width, height);
        Draw(list, picture, picture.Bounds);
        // A target cannot be read while it is still the one being drawn to.
        device.SetRenderTarget(null);

        // Whoever waits for the file must never find half of it.
        string path = Path.GetFullPath(file), unfinished = path + ".part";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (FileStream stream = File.Create(unfinished))
            picture.SaveAsPng(stream, width, height);
        File.Move(unfinished, path, overwrite: true);
    }

    public byte[] DrawJpeg(DrawList list, int width, int height)
    {
        using RenderTarget2D picture = new(device, width, height);
        Draw(list, picture, picture.Bounds);
        device.SetRenderTarget(null);
        using MemoryStream bytes = new();
        picture.SaveAsJpeg(bytes, width, height);
        return bytes.ToArray();
    }

    public void Dispose()
    {
        foreach (IDisposable resource in (IDisposable[])[m_textures, m_geometry, m_washOut, m_effect, m_twoSidedAndCropped, .. m_samplers])
            resource.Dispose();
    }

    void PrepareWashOut(DrawList list, Rectangle area)
    {
        // Passes after the last one with a saturation below 1 do not belong in the grey copy. With
        // saturations 1, 0.5 and 1 the count stops at 2, and the first two passes are drawn into
        // it; if none is below 1, there is no copy at all.
        int count = list.Passes.Length;
        while (count > 0 && list.Passes[count - 1].Saturation >= 1)
            count--;
        if (count == 0)
            return;

        RenderTarget2D copy = m_washOut.SmallCopyFor(area);
        Begin(copy, copy.Bounds);
        // Drawn without the wash-out step, because this copy is what that step will use.
        foreach (DrawPass pass in list.Passes[..count])
            DrawPass(list, pass, copy.Bounds);
        device.SetRenderTarget(null);
        m_washOut.DrainSmallCopy();
    }

    void Begin(RenderTarget2D? target, Rectangle area)
    {
        device.SetRenderTarget(target);
        // This state has no scissor test, so the crop left by an earlier pass cannot hold back the
        // clear. The viewport is narrowed only afterwards, so the black also reaches the borders
        // around the area.
        device.RasterizerState = RasterizerState.CullNone;
        device.Clear(XnaColor.Black);
        device.Viewport = new Viewport(area);
    }

    void DrawPass(DrawList list, in DrawPass pass, Rectangle area)
    {
        // The states and buffers are set again for each pass, since the wash-out step between
        // passes draws with a sprite batch that puts its own in place.
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = m_twoSidedAndCropped;
        Rectangle crop = Crop(area, pass.Crop);
        if (pass.Background is { } background)
        {
            // A clear fills the viewport, so it is narrowed to the crop for the background. It
            // must then be put back, because the vertices are placed relative to the whole area.
            device.Viewport = new Viewport(crop);
            device.Clear(new XnaColor(background.R, background.G, background.B));
            device.Viewport = new Viewport(area);
        }
        device.ScissorRectangle = crop;
        m_geometry.Bind();

        foreach (DrawBatch batch in list.Batches.Slice(pass.FirstBatch, pass.BatchCount))
        {
            device.SamplerStates[0] = m_samplers[(int)batch.Tiling];
            m_effect.Texture = m_textures[batch.Texture];
            // Apply hands the effect's texture to the device, so it has to follow the assignment
            // in each batch.
            m_effect.CurrentTechnique.Passes[0].Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
        }
    }

    /// <summary>
    /// The crop is in fractions of the area and measured from the bottom, while the device counts
    /// rows from the top. In an area 720 high that starts at row 0, a crop with Y 0.5 and Height
    /// 0.5 starts at row 0 and is 360 high: the upper half. Intersecting keeps a crop that reaches
    /// outside within the area.
    /// </summary>
    static Rectangle Crop(Rectangle area, Rect crop) => Rectangle.Intersect(area, new Rectangle(
        area.X + (int)MathF.Round(crop.X * area.Width),
        area.Y + (int)MathF.Round((1 - crop.Y - crop.Height) * area.Height),
        (int)MathF.Round(crop.Width * area.Width),
        (int)MathF.Round(crop.Height * area.Height)));

    static SamplerState Sampler(Tiling tiling) => new()
    {
        Filter = TextureFilter.Linear,
        AddressU = tiling.HasFlag(Tiling.Across) ? TextureAddressMode.Wrap : TextureAddressMode.Clamp,
        AddressV = tiling.HasFlag(Tiling.Up) ? TextureAddressMode.Wrap : TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = Sharpening,
        MaxMipLevel = SmallestMipmap,
    };
}
