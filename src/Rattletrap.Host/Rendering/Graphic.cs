namespace Rattletrap.Host.Rendering;

/// <summary>A component that cameras draw while it is enabled.</summary>
public abstract class Graphic : Component
{
    static readonly List<Graphic> s_running = [];
    static int s_woken;

    /// <summary>The shared materials. The first is drawn with; any others are kept at hand to be swapped in.</summary>
    public List<Material> Materials = [];

    /// <summary>Multiplies the material's colour for this graphic alone.</summary>
    public Color Color = Color.White;

    /// <summary>When set, takes the place of the material's render queue for this graphic alone.</summary>
    public int? RenderQueue;

    Material? m_ownMaterial;
    int m_runningIndex;

    /// <summary>The material that others may use too. Setting it discards this graphic's own copy.</summary>
    [Setting]
    public Material? SharedMaterial
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            m_ownMaterial = null;
            if (value is null)
                Materials.Clear();
            else if (Materials.Count > 0)
                Materials[0] = value;
            else
                Materials.Add(value);
        }
    }

    /// <summary>This graphic's own material, copied from the shared one when it is first asked for.</summary>
    public Material Material => m_ownMaterial ??= MaterialInUse.Copy();

    /// <summary>A further factor of the colour, which belongs to the clips.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The box around the graphic in the world.</summary>
    public Bounds Bounds => ShapeBounds.Transformed(ShapeToWorld);

    /// <summary>Whether any camera draws the graphic where it is now.</summary>
    public bool IsVisible => IsRunning && Camera.AnySees(Owner.Layer, Bounds);

    internal static ListView<Graphic> Running => new(s_running);

    /// <summary>Settles the order of graphics at the same depth: the later woken is drawn on top.</summary>
    internal int Serial { get; private set; }

    internal int QueueInUse => RenderQueue ?? MaterialInUse.RenderQueue;

    private protected Material MaterialInUse => m_ownMaterial ?? SharedMaterial ?? DefaultMaterial;

    private protected virtual Material DefaultMaterial => Material.Plain;

    /// <summary>The box around the shape, in the space in which the shape is given.</summary>
    private protected abstract Bounds ShapeBounds { get; }

    private protected virtual Matrix4x4 ShapeToWorld => Owner.ToWorld;

    internal void Paint(Painter painter)
    {
        painter.Use(ShapeToWorld, MaterialInUse, Color * Tint);
        PaintShape(painter);
    }

    private protected abstract void PaintShape(Painter painter);

    protected internal override void OnWake() => Serial = ++s_woken;

    protected internal override void OnEnabled()
    {
        m_runningIndex = s_running.Count;
        s_running.Add(this);
    }

    protected internal override void OnDisabled()
    {
        Graphic last = s_running[m_runningIndex] = s_running[^1];
        last.m_runningIndex = m_runningIndex;
        s_running.RemoveAt(s_running.Count - 1);
    }
}
