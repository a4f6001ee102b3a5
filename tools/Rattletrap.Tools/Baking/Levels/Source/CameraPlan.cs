using System.Numerics;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>How far a level's camera may go and what it shows before the player builds; whatever the level does not say follows from its shape.</summary>
public sealed class CameraPlan
{
    const float GoalZoom = 6;
    const float SkyRoom = 12;
    const float LargestZoom = 20;
    const float UsualAspect = 16f / 9;

    /// <summary>The overview is 18 units high, and must fit on the widest screens.</summary>
    static readonly Vector2 SmallestView = new(44, 18);

    /// <summary>What is in view around the start and the goal.</summary>
    static readonly Vector2 Surroundings = new(15, 9);

    readonly MapNode m_camera;
    readonly Vector2 m_start;
    readonly Vector2? m_goal;

    public CameraPlan(MapNode camera, Landscape landscape, BuildGrid grid, Vector2 start, Vector2? goal, IEnumerable<Vector2> things)
    {
        (m_camera, m_start, m_goal) = (camera.AllowOnly("left", "right", "bottom", "top", "zoom", "flight"), start, goal);
        (Vector2 min, Vector2 max) = DefaultLimits(landscape, [start + grid.Center, goal ?? start], things);
        Min = new Vector2(camera["left"]?.AsFloat() ?? min.X, camera["bottom"]?.AsFloat() ?? min.Y);
        Max = new Vector2(camera["right"]?.AsFloat() ?? max.X, camera["top"]?.AsFloat() ?? max.Y);
        if (!Vector2.GreaterThanOrEqualAll(Max - Min, SmallestView - new Vector2(0.01f)))
            throw camera.Error(FormattableString.Invariant($"the overview needs camera limits of at least {SmallestView.X} by {SmallestView.Y}"));
        if (!Contains(start) || !Contains(goal ?? start))
            throw camera.Error("the start and the goal must lie within the camera limits");

        // The grid takes the middle of the screen, a little high to clear the part list below it.
        float zoom = camera["zoom"] is { } given ? Positive(given) : Math.Max(4.2f, Math.Max(0.72f * grid.Height, 0.5f * grid.Width) + 1.6f);
        BuildOffset = new Vector3(grid.Center - new Vector2(0, 0.08f * zoom), zoom);
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>The build view, from the start; z is half its height.</summary>
    public Vector3 BuildOffset { get; }

    /// <summary>The first view, from the goal; z is its whole height.</summary>
    public Vector3 GoalOffset => new(0, 1.5f, 2 * GoalZoom);

    /// <summary>Whether the level needs a flight of its own, in place of the one from the goal over the middle to the start.</summary>
    public bool HasOwnFlight => m_goal is null || m_camera["flight"] is not null;

    /// <summary>The time given to the flight. The usual flight spends half of it on stretches of no length.</summary>
    public float FlightTime
    {
        get
        {
            Vector3[] points = HasOwnFlight ? Flight() : [new(m_goal!.Value, 0), new(m_start, 0)];
            return Math.Clamp(points.Zip(points[1..], Vector3.Distance).Sum() / 14, 2.2f, 7) * (HasOwnFlight ? 1 : 2);
        }
    }

    /// <summary>The points of the level's own flight, each with its zoom as z. The last is the build view.</summary>
    public Vector3[] Flight()
    {
        Vector3 home = new Vector3(m_start, 0) + BuildOffset;
        Vector3[] given = [.. m_camera["flight"].Items().Select(point => point.AsList() is [var x, var y, var zoom]
            ? new Vector3(x.AsFloat(), y.AsFloat(), Positive(zoom))
            : throw point.Error("a point of the flight is [x, y, zoom]"))];
        Vector2 center = (Min + Max) / 2;
        Vector3 first = given.Length > 0 ? given[0] : new Vector3(m_start.X < center.X ? Max.X - Surroundings.X : Min.X + Surroundings.X, m_start.Y, SkyRoom);
        return given.Length > 1 ? [.. given, home] : [first, new Vector3(center, Math.Min(LargestZoom, (Max.Y - Min.Y) / 2)), home];
    }

    static (Vector2 Min, Vector2 Max) DefaultLimits(Landscape landscape, Vector2[] landmarks, IEnumerable<Vector2> things)
    {
        Vector2 min = landmarks.Select(point => point - Surroundings).Append(landscape.Min).Aggregate(Vector2.Min);
        Vector2 max = landmarks.Select(point => point + Surroundings).Append(landscape.Max).Aggregate(Vector2.Max);
        float shortfall = Math.Max(0, SmallestView.X - (max.X - min.X));
        (min.X, max.X) = (min.X - shortfall / 2, max.X + shortfall / 2);
        if (!landscape.HasRoof)
        {
            float highest = things.Concat(landmarks).Append(landscape.Max).Max(point => point.Y);
            max.Y = Math.Max(highest + SkyRoom, min.Y + Math.Min(2 * LargestZoom, (max.X - min.X) / UsualAspect));
        }
        return (min, max);
    }

    static float Positive(Node zoom) => zoom.AsFloat() > 0 ? zoom.AsFloat() : throw zoom.Error("a zoom is half the height of the view, and so above 0");

    bool Contains(Vector2 point) => Vector2.Clamp(point, Min, Max) == point;
}
