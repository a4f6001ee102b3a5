namespace Rattletrap.Game.Online;

/// <summary>A framed picture, with a bar that shows how far a clip has run.</summary>
public sealed class PictureFrame : Component
{
    /// <summary>The room inside the frame.</summary>
    public Vector2 m_room;

    /// <summary>One unit square.</summary>
    public QuadGraphic m_picture = null!;

    /// <summary>Grows from nothing to its full width.</summary>
    public SceneObject m_bar = null!;

    /// <param name="progress">From 0 to 1, or null for a still picture.</param>
    public void Show(Texture? picture, float? progress)
    {
        m_picture.Material.Texture = picture;
        float aspect = picture is null ? 1 : (float)picture.Width / picture.Height;
        float height = MathF.Min(m_room.Y, m_room.X / aspect);
        m_picture.Owner.LocalScale = new Vector3(height * aspect, height, 1);
        m_bar.Parent!.SetActive(progress is not null);
        m_bar.LocalScale = m_bar.LocalScale.WithX(progress ?? 0);
    }
}
