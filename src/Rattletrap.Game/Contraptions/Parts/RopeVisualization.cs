namespace Rattletrap.Game.Contraptions;

/// <summary>Draws a thin, straight string from a point on its own object to a point on another; the string goes when this does.</summary>
public sealed class RopeVisualization : Component
{
    const float Width = 0.05f;

    public Material? m_stringMaterial;
    public Vector3 m_pos1Anchor;
    public Vector3 m_pos2Anchor;
    public SceneObject m_pos2Transform = null!;

    LineGraphic? m_line;

    protected override void OnStart() => m_line = Owner.Add(new LineGraphic { SharedMaterial = m_stringMaterial, Width = Width, PointCount = 2 });

    protected override void OnLateFrame()
    {
        m_line![0] = Owner.PointToWorld(m_pos1Anchor);
        m_line[1] = m_pos2Transform.PointToWorld(m_pos2Anchor);
    }

    protected override void OnDestroyed() => m_line.IfExists()?.DestroyComponent();
}
