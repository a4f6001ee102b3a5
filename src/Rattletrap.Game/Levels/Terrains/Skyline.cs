namespace Rattletrap.Game.Levels;

/// <summary>Shapes a terrain from a skyline, without the help of a level file.</summary>
public sealed class Skyline : Component
{
    const float Depth = 16;
    const int PointsPerSpan = 8;

    /// <summary>From left to right; the ground curves smoothly past these points.</summary>
    public List<Vector2> m_skyline = [];

    /// <summary>Runs straight from point to point instead.</summary>
    public bool m_isAngular;

    protected override void OnWake()
    {
        Terrain terrain = Owner.Require<Terrain>();
        Vector2[] top = [.. m_isAngular ? m_skyline : Smooth()];
        float floor = top.Min(point => point.Y) - Depth;
        Vector2[] outline = [.. top, .. top.Reverse().Select(point => point with { Y = floor })];
        Owner.Require<OutlineCollider>().Points = outline;

        int last = outline.Length - 1;
        terrain.Fill.Mesh = new Mesh
        {
            Vertices = [.. outline.Select(point => point.WithZ(0))],
            Uvs = [.. outline.Select(terrain.FillUv)],
            Triangles = [.. Enumerable.Range(0, top.Length - 1).SelectMany(i => new[] { i, i + 1, last - i, last - i, i + 1, last - i - 1 })],
        };

        float rimWidth = terrain.RimTextures[0].Size.Y;
        terrain.Rim.Mesh = new Mesh
        {
            Vertices = [.. top.SelectMany(point => new[] { new Vector3(point.X, point.Y + rimWidth / 4, 0), new Vector3(point.X, point.Y - rimWidth * 3 / 4, 0) })],
            Uvs = [.. top.SelectMany(point => new[] { point, point })],
        };
    }

    /// <summary>A quadratic spline, which touches the middle of each span.</summary>
    IEnumerable<Vector2> Smooth()
    {
        for (int i = 1; i < m_skyline.Count - 1; i++)
        {
            Vector2 corner = m_skyline[i], from = (m_skyline[i - 1] + corner) / 2, to = (corner + m_skyline[i + 1]) / 2;
            for (int step = 0; step < PointsPerSpan; step++)
            {
                float t = (float)step / PointsPerSpan;
                yield return Maths.Mix(Maths.Mix(from, corner, t), Maths.Mix(corner, to, t), t);
            }
        }
    }
}
