using Rattletrap.Offline;

namespace Rattletrap.Game.Online;

/// <summary>The one overlay in which the offline layer shows its pictures and clips. It runs while the game is paused.</summary>
public sealed class CatalogueViewer : SystemOverlay, IViewer
{
    /// <summary>The frame with its buttons, in units at full size.</summary>
    static readonly Vector2 s_extent = new(28.5f, 19);

    public PictureFrame m_frame = null!;

    /// <summary>Covers the screen, and with it every widget of the game.</summary>
    public SceneObject m_dimmer = null!;

    public SceneObject m_arrows = null!;

    readonly Dictionary<string, Texture?> m_pictures = [];
    ViewerArea? m_area;

    /// <summary>A picture in an area leaves the keys and the rest of the screen to the game.</summary>
    protected override bool HoldsInput => m_area is null;

    /// <summary>Creates the overlay when the offline layer first needs it.</summary>
    public static IViewer Create() => Scene.Spawn(Assets.Require<SceneObject>("Online/Viewer")).Require<CatalogueViewer>();

    public void Open(ViewerArea? area, bool hasArrows)
    {
        Owner.SetActive(false);
        m_area = area;
        m_dimmer.SetActive(HoldsInput);
        m_arrows.SetActive(hasArrows);
        Owner.SetActive(true);
        Fit();
    }

    public void Show(string picture, float? progress)
    {
        if (!m_pictures.TryGetValue(picture, out Texture? texture))
            m_pictures[picture] = texture = Assets.Load<Texture>("Textures/" + Path.GetFileNameWithoutExtension(picture));
        m_frame.Show(texture, progress);
    }

    public void Close() => Owner.SetActive(false);

    public void Press(ViewerButton button) => Theatre.Press(button);

    protected override void Dismiss() => Press(ViewerButton.Close);

    protected override void OnFrame() => Fit();

    void Fit()
    {
        ViewerArea area = m_area ?? new ViewerArea(0, 0, 1, 1);
        Vector2 screen = m_camera.HalfSize * 2;
        Vector2 room = new Vector2(area.Width, area.Height) * screen;
        float scale = MathF.Min(1, MathF.Min(room.X / s_extent.X, room.Y / s_extent.Y));
        m_frame.Owner.LocalPosition = ((new Vector2(area.X, area.Y) - new Vector2(0.5f)) * screen + room / 2).WithZ(0);
        m_frame.Owner.LocalScale = new Vector3(scale, scale, 1);
    }
}
