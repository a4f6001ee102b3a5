/*
 * Draws the rope each frame as a spline through its segment bodies. ShowAsLine makes the first
 * line once the segments exist. Cut sets m_ropeCut and m_cutIndex before it calls SplitLine, which
 * adds the second line; from then on the first draws the segments below m_cutIndex and the second
 * the rest.
 */
namespace Rattletrap.Game.Contraptions;

// A smooth line through the segments; after a cut, one for each piece.
public sealed partial class Rope
{
    const int LineVertices = 20;
    const float LineWidth = 0.2f;
    const float LineDepth = -1;
    const float TwistsPerLink = 20f / (SegmentCount - 1);

    public Material m_material = null!;

    LineGraphic? m_lineRenderer;
    LineGraphic? m_lineRenderer2;

    protected override void OnFrame()
    {
        if (m_lineRenderer is not null)
            RenderRope(m_lineRenderer, 0, m_ropeCut ? m_cutIndex : SegmentCount);
        if (m_lineRenderer2 is not null && m_ropeCut)
            RenderRope(m_lineRenderer2, m_cutIndex, SegmentCount);
    }

    /// <summary>
    /// Counts links, not segments, so the twist keeps its density after a cut: 8 segments give 7 *
    /// 20/7 = 20 repeats, a piece of 4 about 8.6.
    /// </summary>
    static void FitTexture(LineGraphic line, int segments) => line.Material.TextureScale = new Vector2((segments - 1) * TwistsPerLink, 1);

    void ShowAsLine()
    {
        Owner.Find("Look")?.SetActive(false);
        m_lineRenderer = AddLine(Owner, SegmentCount);
        OnFrame();
    }

    void SplitLine(int index)
    {
        FitTexture(m_lineRenderer!, index);
        CreateSecondLineRenderer();
        FitTexture(m_lineRenderer2!, SegmentCount - index);
        OnFrame();
    }

    void CreateSecondLineRenderer() => m_lineRenderer2 = AddLine(Scene.Create("LineRenderer2", Owner), SegmentCount);

    LineGraphic AddLine(SceneObject holder, int segments)
    {
        LineGraphic line = holder.Add(new LineGraphic { Width = LineWidth, SharedMaterial = m_material });
        FitTexture(line, segments);
        return line;
    }

    void RenderRope(LineGraphic line, int from, int to)
    {
        Span<Vector3> points = stackalloc Vector3[to - from];
        for (int i = from; i < to; i++)
        {
            // Chained ropes share a point, so that they draw as one.
            RigidBody segment = i == 0 && m_leftPart.IfExists() is Rope { m_nodes.Count: > 0 } previous ? previous.LastSegment : m_nodes[i];
            points[i - from] = segment.Owner.Position.WithZ(LineDepth);
        }
        // A snap at the first or last link leaves a piece of one segment, too short for a spline,
        // so its line gets no points.
        line.PointCount = points.Length < 2 ? 0 : LineVertices;
        for (int i = 0; i < line.PointCount; i++)
            line[i] = MathsUtil.PositionOnSpline(points, i / (LineVertices - 1f));
    }
}
