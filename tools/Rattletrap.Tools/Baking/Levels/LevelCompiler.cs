using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Rendering;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>What a level is baked to.</summary>
/// <param name="Loader">The declaration of its loader template.</param>
/// <param name="Files">The binary level file and the blueprints, by resource path with extension.</param>
public sealed record CompiledLevel(MapNode Loader, IReadOnlyDictionary<string, byte[]> Files)
{
    /// <summary>Hands the level to the running game as if it had been baked.</summary>
    public void Provide()
    {
        Assets.Declare(Loader);
        foreach ((string file, byte[] bytes) in Files)
            Assets.Provide(Path.ChangeExtension(file, null), new TextResource(bytes));
    }
}

/// <summary>Turns a level's source into its binary file, its loader template and its blueprints.</summary>
public sealed class LevelCompiler
{
    /// <summary>With the mechanic's own, that makes the eight letters of the selection button.</summary>
    const int MostSuperBlueprints = 7;
    const uint White = 0xFFFFFFFF;

    // Every rim picture has the surface a quarter of the way down.
    const float RimOutside = 0.25f;
    const float RimInside = 0.75f;
    const float RimRepeat = 4;

    /// <summary>Keeps a later piece in front of both the fill and the rim of an earlier one.</summary>
    const float PieceSpacing = 0.02f;

    /// <summary>Puts the fill of a piece's other ground in front of its own fill and behind its rim.</summary>
    const float CoverDepth = -0.005f;

    /// <summary>How far under its surface a piece that changes its ground shows the other ground.</summary>
    public const float OtherGroundDepth = 3;

    /// <summary>A step above an edge's middle that lands outside the piece when the edge is part of its surface.</summary>
    static readonly Vector2 SurfaceProbe = new(0, 0.01f);

    readonly LevelSource m_level;
    readonly MapNode m_source;
    readonly ResourceList m_templates = new();
    readonly ResourceList m_references = new();
    readonly Dictionary<string, byte[]> m_files = [];

    LevelCompiler(LevelSource level) => (m_level, m_source) = (level, level.Source);

    string DataPath => LevelLoader.Folder + m_level.Name;

    public static CompiledLevel Compile(LevelSource level) => new LevelCompiler(level).Compile();

    CompiledLevel Compile()
    {
        Placement?[] things = [Camera(), m_level.Backdrop, m_level.Start, m_level.Goal, .. m_level.Challenges, .. m_level.Objects];
        ILookup<string?, Placement> byGroup = things.OfType<Placement>().ToLookup(thing => thing.Kind.Group);
        m_files[DataPath + ".bytes"] = LevelFileWriter.ToBytes(
        [
            new LevelGroup("Terrain", Vector3.Zero, [.. m_level.Landscape.Finish(m_level.Camera.Min, m_level.Camera.Max).SelectMany(Terrain)]),
            .. byGroup[null].Select(Instance),
            .. byGroup.Where(group => group.Key is not null).Select(group => new LevelGroup(group.Key!, Vector3.Zero, [.. group.Select(Instance)])),

            // The controller sets the level up when its overrides are in, and by then everything else must be there.
            Instance(Controller()),
        ]);

        MapNode loader = m_source.Map(
            (nameof(LevelLoader.m_sceneName), m_level.Name),
            (nameof(LevelLoader.m_singletonSpawner), m_level.Kit.Fixture("Spawner", m_source).Template),
            (nameof(LevelLoader.m_dataPath), DataPath),
            (nameof(LevelLoader.m_templates), m_templates.Paths),
            (nameof(LevelLoader.m_references), m_references.Paths));
        return new CompiledLevel(m_source.Map((LevelLoader.TemplatePath(m_level.Name), m_source.Map((nameof(LevelLoader), loader)))), m_files);
    }

    LevelInstance Instance(Placement thing) =>
        new(thing.Name, m_templates.IndexOf(thing.Kind.Template), new Vector3(thing.Position, thing.Z), new Vector3(0, 0, thing.Turn), new Vector3(thing.Scale, 1))
        {
            Overrides = thing.Fields.Any() ? new OverrideWriter(m_references).Write(thing) : null,
        };

    /// <summary>A piece, and where it changes its ground, the other ground's fill laid over its own.</summary>
    IEnumerable<LevelInstance> Terrain(TerrainPiece piece, int index)
    {
        bool solid = piece.Role != TerrainRole.Behind;
        Kind kind = m_level.Kit.Fixture(solid ? "Terrain" : "TerrainBehind", m_source);
        (float From, float To)[] stretches = [.. piece.OtherStretches()];
        TerrainMesher mesher = new(piece.Outline, [.. stretches.SelectMany(stretch => new[] { stretch.From, stretch.To })]);
        CurveTextureData Rim(Node texture) => new(m_references.IndexOf(texture, typeof(Texture)), new Vector2(RimRepeat, RimOutside + RimInside), false, 0);
        GroundStyle[] grounds = piece.Other is { } other ? [piece.Style, other] : [piece.Style];
        float z = kind.Z - index * PieceSpacing;
        yield return Instance(new Placement(kind, $"{piece.Role}{index + 1}", Vector2.Zero) { Z = z }) with
        {
            Terrain = new TerrainData(
                Vector2.Zero,
                mesher.Fill(),
                White,
                m_references.IndexOf(piece.Style.Fill, typeof(Texture)),
                mesher.Rim(RimOutside, RimInside),
                [.. grounds.SelectMany(ground => new[] { Rim(ground.Top), Rim(ground.Side) })],
                mesher.ControlImage(point => piece.StyleAt(point.X) != piece.Style),
                solid),
        };

        // Scenery behind is tinted alike all over, so its cover is another piece of the same.
        Kind cover = m_level.Kit.Fixture(solid ? "TerrainCover" : "TerrainBehind", m_source);
        int count = 0;
        foreach (Vector2[] part in stretches.SelectMany(stretch => Covered(piece.Outline, stretch)))
        {
            yield return Instance(new Placement(cover, $"{piece.Role}{index + 1}Cover{++count}", Vector2.Zero) { Z = z + CoverDepth }) with
            {
                Terrain = new TerrainData(
                    Vector2.Zero, new TerrainMesher(part).Fill(), White, m_references.IndexOf(piece.Other!.Fill, typeof(Texture)), new FlatMesh([], []), [], null, false),
            };
        }
    }

    /// <summary>
    /// Where a piece shows its other ground between two x: a layer under its surface, as a river's mud is, that thins out
    /// round at both ends, rather than a column down to the bottom of the world.
    /// </summary>
    static IEnumerable<Vector2[]> Covered(Vector2[] outline, (float From, float To) stretch)
    {
        Polygon shape = Shapes.Polygon(outline);
        Envelope bounds = shape.EnvelopeInternal;

        // The layer is the ground within reach of the surface; its rounded ends meet the surface where the rim changes.
        (float left, float right) = (Math.Max(stretch.From, (float)bounds.MinX), Math.Min(stretch.To, (float)bounds.MaxX));
        float middle = (left + right) / 2;
        (float from, float to) = (Math.Min(left + OtherGroundDepth, middle), Math.Max(right - OtherGroundDepth, middle));
        LineString[] surface = [.. outline.Edges()
            .Where(edge => edge.From.X != edge.To.X && !shape.Contains(new Point(Shapes.ToCoordinate((edge.From + edge.To) / 2 + SurfaceProbe))))
            .Select(edge => Clip(edge, from, to)).OfType<(Vector2, Vector2)>()
            .Select(edge => new LineString([edge.Item1.ToCoordinate(), edge.Item2.ToCoordinate()]))];
        Geometry inside = new MultiLineString(surface).Buffer(OtherGroundDepth).Intersection(shape);
        return Enumerable.Range(0, inside.NumGeometries).Select(inside.GetGeometryN)
            .OfType<Polygon>().Where(part => part.Area > 0).Select(Shapes.Outline);
    }

    /// <summary>The part of an edge between two x, if it reaches between them.</summary>
    static (Vector2, Vector2)? Clip((Vector2 From, Vector2 To) edge, float from, float to)
    {
        (Vector2 left, Vector2 right) = edge.From.X < edge.To.X ? (edge.From, edge.To) : (edge.To, edge.From);
        if (right.X < from || left.X > to)
            return null;
        Vector2 At(float x) => Vector2.Lerp(left, right, Math.Clamp((x - left.X) / (right.X - left.X), 0, 1));
        return (At(Math.Max(from, left.X)), At(Math.Min(to, right.X)));
    }

    Placement Camera()
    {
        CameraPlan plan = m_level.Camera;
        Placement camera = new(m_level.Kit.Fixture(plan.HasOwnFlight ? "FlightCamera" : "Camera", m_source), "Camera", Vector2.Zero);
        if (plan.HasOwnFlight)
        {
            camera.Set("points", m_source.Like(plan.Flight().Select(point => m_source.Map(("position", point.AsVector2()), ("zoom", point.Z)))));
            camera.Set("time", m_source["previewTime"] ?? m_source.Like(plan.FlightTime));
        }
        return camera;
    }

    Placement Controller()
    {
        CameraPlan plan = m_level.Camera;
        Placement controller = new(m_level.Kit.Fixture("Controller", m_source), "a level", Vector2.Zero);
        controller.Set("rows", m_source.Like(m_level.Grid.RowMasks));
        controller.Set("parts", m_source.Require("stock"));
        controller.Set("limits", m_source.Map(("topLeft", new Vector2(plan.Min.X, plan.Max.Y)), ("size", plan.Max - plan.Min)));
        controller.Set("buildView", m_source.Like(plan.BuildOffset));
        controller.Set("goalView", m_source.Like(plan.GoalOffset));
        controller.Set("previewTime", m_source.Like(plan.FlightTime));
        if (m_level.Prebuilt is { } prebuilt)
            controller.Set("prebuiltParts", Blueprint("prebuilt", prebuilt));
        AddBlueprints(controller);
        foreach (MapEntry setting in m_level.ControllerSettings)
            controller.Set(setting);
        return controller;
    }

    /// <summary>The mechanic builds the machine that earns the least; the others, best first, are the super blueprints.</summary>
    void AddBlueprints(Placement controller)
    {
        Solution[] finishers = [.. m_level.Solutions.Where(solution => solution.EarnsGoal && !m_level.IsSandbox)];
        if (finishers.MinBy(solution => solution.EarnsChallenges.Count)?.Design is not { } plain)
        {
            controller.Set("superBlueprints", m_source.Like("false"));
            return;
        }
        IEnumerable<ContraptionDataset> better = finishers.OrderByDescending(solution => solution.EarnsChallenges.Count).Select(solution => solution.Design)
            .Prepend(plain).DistinctBy(design => Convert.ToBase64String(design.ToXml())).Skip(1)
            .DefaultIfEmpty(plain).Take(MostSuperBlueprints);
        controller.Set("blueprint", Blueprint("blueprint", plain));
        controller.Set("betterBlueprints", m_source.Like(better.Select((design, index) => Blueprint($"blueprint{index + 1}", design))));
    }

    Node Blueprint(string name, ContraptionDataset design)
    {
        m_files[$"{DataPath}_{name}.xml"] = design.ToXml();
        return m_source.Like($"{DataPath}_{name}");
    }
}
