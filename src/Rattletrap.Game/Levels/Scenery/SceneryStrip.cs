namespace Rattletrap.Game.Levels;

/// <summary>One layer of a backdrop: a picture repeated across the view, wherever the camera is and however far it zooms out.</summary>
/// <remarks>The picture's pivot lies on the horizon. The layer scrolls as its object slides past the view, and sinks as the view climbs above it.</remarks>
public sealed class SceneryStrip : MeshGraphic, IChecked
{
    /// <summary>The layers reach a little past the view, in case the camera is moved once more before it draws.</summary>
    const float Overscan = 1.1f;

    /// <summary>How far the nearest layers sink below a camera that climbs, and rise above one that dives, in their own units.</summary>
    const float MostSink = 9, MostRise = 4;

    /// <summary>The distance, in views of half the screen's height, over which most of that shift happens.</summary>
    const float ShiftRange = 3;

    /// <summary>Even the nearest scenery grows this much with the view, or it would dwindle to a thread in an overview.</summary>
    const float LeastZoomShare = 0.5f;

    /// <summary>The ground usually fills the lower half of the view, so the horizon lies this far above the middle.</summary>
    const float Lift = 1.4f;

    const int VerticesPerQuad = 4;

    public string m_id = "";
    public BackdropView m_view = null!;

    /// <summary>From 0, among the level's own things, to 1, as far as the sky.</summary>
    public float m_distance;

    public Skirt m_skirt = Skirt.Below;

    /// <summary>A nearer layer that hides everything beyond its own picture, so that this one's skirt can end there.</summary>
    public SceneryStrip? m_hiddenBy;

    Rect m_picture, m_uv;
    float m_scroll;
    float m_lastOffset;

    /// <summary>The side on which the picture's last row of texels is drawn out to the edge of the view.</summary>
    public enum Skirt { None, Below, Above }

    /// <summary>The world size of one of the picture's units.</summary>
    float Scale => MathF.Pow(m_view.Zoom, Maths.Mix(LeastZoomShare, 1, m_distance));

    float ViewOffset => m_view.Owner.Position.X - Owner.Position.X;

    /// <summary>The height of the picture's edge on the skirt's side.</summary>
    float Hem => Horizon + Scale * (m_skirt == Skirt.Above ? m_picture.YMax : m_picture.Y);

    float Horizon
    {
        get
        {
            float eye = m_view.Owner.Position.Y;
            float climb = (eye - Owner.Position.Y) / (ShiftRange * m_view.HalfSize.Y);
            float reach = climb > 0 ? MostSink : MostRise;
            return eye + (Lift - MathF.Tanh(climb * MostSink / reach) * reach * (1 - m_distance)) * Scale;
        }
    }

    public void Check(Checkup checkup)
    {
        RuntimeSpriteDatabase.CheckId(checkup, nameof(m_id), m_id);
        checkup.Expect(m_view is not null, nameof(m_view), "a layer needs the view that it fills");
    }

    protected override void OnWake()
    {
        base.OnWake();
        SpriteData data = RuntimeSpriteDatabase.Available.Require(m_id);
        (m_picture, m_uv) = (ReferenceScreen.Area(data.width, data.height, data.pivotX, data.pivotY), data.uv);
        Atlases.Apply(this, data);
        Mesh = new Mesh();
    }

    protected override void OnStart()
    {
        m_lastOffset = ViewOffset;
        Lay(Mesh!);
    }

    protected override void OnLateFrame()
    {
        // Summing the steps, each at its own scale, keeps the picture from sliding sideways during a zoom.
        m_scroll = Maths.Wrap(m_scroll + (ViewOffset - m_lastOffset) / Scale, m_picture.Width);
        m_lastOffset = ViewOffset;
        Lay(Mesh!);
    }

    void Lay(Mesh mesh)
    {
        float scale = Scale, width = m_picture.Width * scale;
        Vector2 reach = m_view.HalfSize * Overscan, eye = m_view.Owner.Position.XY();
        int tiles = (int)MathF.Ceiling(2 * reach.X / width) + 1;
        if (mesh.Vertices.Length < 2 * tiles * VerticesPerQuad)
            Reserve(mesh, tiles);

        float left = eye.X - reach.X - Maths.Wrap((m_scroll - m_picture.X) * scale - reach.X, width);
        float bottom = Horizon + m_picture.Y * scale, hem = Hem;
        float end = m_skirt switch
        {
            Skirt.Below => MathF.Min(hem, m_hiddenBy?.Hem ?? eye.Y - reach.Y),
            Skirt.Above => MathF.Max(hem, m_hiddenBy?.Hem ?? eye.Y + reach.Y),
            _ => hem,
        };

        Vector3[] vertices = mesh.Vertices;
        for (int tile = 0; tile < vertices.Length / (2 * VerticesPerQuad); tile++)
        {
            float from = left + tile * width, to = left + (tile + 1) * width;
            Place(vertices, 2 * tile, from, to, bottom, bottom + m_picture.Height * scale);
            Place(vertices, 2 * tile + 1, from, to, hem, end);
        }
        mesh.Vertices = vertices;
    }

    void Place(Vector3[] vertices, int quad, float left, float right, float from, float to)
    {
        Vector2 origin = Owner.Position.XY();
        ReadOnlySpan<Vector2> corners = [new(left, from), new(left, to), new(right, to), new(right, from)];
        for (int corner = 0; corner < VerticesPerQuad; corner++)
            vertices[quad * VerticesPerQuad + corner] = (corners[corner] - origin).WithZ(0);
    }

    void Reserve(Mesh mesh, int tiles)
    {
        Rect hemRow = m_uv with { Y = m_skirt == Skirt.Above ? m_uv.YMax : m_uv.Y, Height = 0 };
        Vector2[] tileUvs = [.. Mesh.Corners(m_uv), .. Mesh.Corners(hemRow)];
        int[] quadTriangles = Mesh.Quad(default, default).Triangles;
        mesh.Vertices = new Vector3[2 * tiles * VerticesPerQuad];
        mesh.Uvs = [.. Enumerable.Repeat(tileUvs, tiles).SelectMany(uvs => uvs)];
        mesh.Triangles = [.. Enumerable.Range(0, 2 * tiles).SelectMany(quad => quadTriangles.Select(corner => quad * VerticesPerQuad + corner))];
    }
}
