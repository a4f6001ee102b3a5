using Microsoft.Xna.Framework.Graphics;
using Texture = Rattletrap.Host.Rendering.Texture;

namespace Rattletrap.Desktop.Graphics;

/// <summary>Keeps on the graphics card the textures that are being drawn, and frees the big ones that no longer are.</summary>
sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    /// <summary>Idle textures may fill this many texels, so that moving between screens seldom loads one again.</summary>
    const long IdleTexelBudget = 4_000_000;

    /// <summary>After this many pictures without it, a texture counts as idle.</summary>
    const int IdlePictures = 60;

    /// <summary>The art is baked for a screen twice as high as this.</summary>
    const int HalfSizeScreenHeight = 720;

    readonly Dictionary<Texture, Entry> m_entries = [];
    readonly Texture2D m_white = SinglePixel(device, XnaColor.White);
    long m_picture;
    bool m_isScreenSmall;

    public Texture2D this[Texture? texture] => texture is null ? m_white : m_entries[texture].Image;

    /// <summary>Uploads what a picture needs. That draws, so it has to happen before the picture is begun.</summary>
    public void Prepare(DrawList list)
    {
        m_picture++;
        if (m_isScreenSmall != device.PresentationParameters.BackBufferHeight <= HalfSizeScreenHeight)
        {
            m_isScreenSmall = !m_isScreenSmall;
            ReleaseAll();
        }

        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.Texture is not { } texture)
                continue;
            if (!m_entries.TryGetValue(texture, out Entry? entry))
                m_entries[texture] = entry = new Entry(Upload(texture));
            entry.LastUsed = m_picture;
        }
        ReleaseOldestIfOverBudget();
    }

    public void Dispose()
    {
        ReleaseAll();
        m_white.Dispose();
    }

    void ReleaseAll()
    {
        foreach (Entry entry in m_entries.Values)
            entry.Image.Dispose();
        m_entries.Clear();
    }

    void ReleaseOldestIfOverBudget()
    {
        long idleTexels = 0, oldestUse = long.MaxValue;
        Texture? oldest = null;
        foreach ((Texture texture, Entry entry) in m_entries)
        {
            if (m_picture - entry.LastUsed < IdlePictures)
                continue;
            idleTexels += (long)entry.Image.Width * entry.Image.Height;
            if (entry.LastUsed < oldestUse)
                (oldest, oldestUse) = (texture, entry.LastUsed);
        }

        if (idleTexels > IdleTexelBudget && m_entries.Remove(oldest!, out Entry? released))
            released.Image.Dispose();
    }

    Texture2D Upload(Texture texture)
    {
        try
        {
            if (texture.IsPremultiplied)
                return BakedPicture.Upload(device, texture, m_isScreenSmall);
            using Texture2D flat = Texture2D.FromStream(device, new MemoryStream(texture.ReadImage()), DefaultColorProcessors.PremultiplyAlpha);
            return BakedPicture.WithMipmaps(device, flat);
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException)
        {
            Log.Warning($"The picture '{texture.Name}' cannot be shown: {error.Message}");
            return SinglePixel(device, XnaColor.Transparent);
        }
    }

    static Texture2D SinglePixel(GraphicsDevice device, XnaColor color)
    {
        Texture2D pixel = new(device, 1, 1);
        pixel.SetData([color]);
        return pixel;
    }

    sealed class Entry(Texture2D image)
    {
        public Texture2D Image { get; } = image;

        public long LastUsed { get; set; }
    }
}
