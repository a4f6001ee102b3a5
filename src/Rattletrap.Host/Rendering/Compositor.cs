using System.Runtime.InteropServices;

namespace Rattletrap.Host.Rendering;

/// <summary>Turns the scene into a draw list. Drawing changes nothing in the game, so frames may go undrawn.</summary>
public sealed class Compositor
{
    readonly DrawList m_list = new();
    readonly Painter m_painter;
    readonly TextLayout m_guiText = new();
    readonly List<Queued<Camera>> m_cameras = [];
    readonly List<Queued<Graphic>> m_graphics = [];

    public Compositor() => m_painter = new Painter(m_list);

    /// <summary>The picture of the scene as it stands; valid until the next call.</summary>
    public DrawList Compose()
    {
        m_list.Clear();
        foreach (Camera camera in Camera.Running)
            m_cameras.Add(new Queued<Camera>(0, camera.Order, m_cameras.Count, camera));
        foreach (Queued<Camera> camera in Sorted(m_cameras))
            AddView(camera.Item);
        m_cameras.Clear();

        if (Gui.Paint(m_painter, m_guiText))
            m_list.EndPass(background: null, new Rect(0, 0, 1, 1));
        return m_list;
    }

    void AddView(Camera camera)
    {
        foreach (Graphic graphic in Graphic.Running)
        {
            if (camera.Layers.Contains(graphic.Owner.Layer) && graphic.Bounds is var bounds && camera.Sees(bounds))
                m_graphics.Add(new Queued<Graphic>(graphic.QueueInUse, -RoundDepth(bounds.Center.Z), graphic.Serial, graphic));
        }

        m_painter.LookAt(camera.Owner.Position.XY(), camera.HalfSize);
        foreach (Queued<Graphic> graphic in Sorted(m_graphics))
            graphic.Item.Paint(m_painter);
        m_graphics.Clear();
        m_list.EndPass(camera.Clears ? camera.Background : null, camera.Crop, Maths.Clamp01(camera.Saturation), Maths.Clamp01(camera.Flash));
    }

    /// <summary>Rounding noise must not make graphics at the same depth trade places from frame to frame.</summary>
    static float RoundDepth(float depth) => MathF.Round(depth * 8192);

    static Span<Queued<T>> Sorted<T>(List<Queued<T>> queue)
    {
        Span<Queued<T>> items = CollectionsMarshal.AsSpan(queue);
        items.Sort();
        return items;
    }

    readonly record struct Queued<T>(int Queue, float Rank, int Serial, T Item) : IComparable<Queued<T>>
    {
        public int CompareTo(Queued<T> other) =>
            Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Serial.CompareTo(other.Serial);
    }
}
