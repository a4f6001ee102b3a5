using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>A level as its source file describes it, with everything put in its place.</summary>
public sealed class LevelSource
{
    public const string Folder = "content/levels";

    const int ChallengeCount = 2;

    /// <summary>Half a cell, less what may sink into the ground unnoticed.</summary>
    const float CellClearance = 0.49f;
    const float RaiseStep = 0.05f;
    const int MostRaises = 80;

    static readonly string[] OwnKeys = ["backdrop", "terrain", "start", "goal", "goalDessert", "grid", "stock", "challenges", "camera", "prebuilt", "objects", "solutions", "needs"];

    public LevelSource(string name, Node source, LevelKit kit)
    {
        (Name, Source, Kit) = (name, source.AsMap(), kit);
        (Kind backdrop, Node ground) = kit.Backdrop(Source.Require("backdrop"));
        Landscape = new Landscape(Source.Require("terrain"), ground, kit);
        Grid = new BuildGrid(Source.Require("grid"));
        Stock = Source.Require("stock").AsMap().Entries.ToDictionary(entry => entry.KeyNode().AsEnum<BasePart.PartType>(), entry => entry.Value.AsInt());
        Prebuilt = Source["prebuilt"] is { } picture ? Grid.ReadPicture(picture) : null;
        Needs = [.. Source["needs"].Items().Select(PartNeed.Read)];
        foreach (BasePart.PartType missing in Needs.SelectMany(need => need.Alternatives).Where(part => Stock.GetValueOrDefault(part) == 0))
            throw Source.Require("needs").Error($"the level needs {missing}, which is not in its stock");

        Placer placer = new(kit, Landscape);
        Start = ReadStart(placer, Source.Require("start"));
        Goal = (IsSandbox ? Source["goal"] : Source.Require("goal")) is { } goal ? ReadGoal(placer, goal) : null;
        Challenges = [.. Source["challenges"].Items().Select((challenge, index) => ReadChallenge(placer, challenge, index + 1))];
        if (Challenges.Count != ChallengeCount && !(IsSandbox && Challenges.Count == 0))
            throw (Source["challenges"] ?? Source).Error("a level has exactly two challenges");
        Objects = [.. Source["objects"].Items().SelectMany(placer.ReadLine)];
        if (Objects.Where(thing => thing.Kind.Group is not null).CountBy(thing => thing.Name).FirstOrDefault(named => named.Value > 1).Key is { } twice)
            throw Source.Require("objects").Error($"two objects are named {twice}, and the saved progress would confuse them");

        Camera = new CameraPlan(
            Source["camera"]?.AsMap() ?? Source.Map(), Landscape, Grid, Start.Position, Goal?.Position, Objects.Concat(Challenges).Select(thing => thing.Position));
        if (!Landscape.FillsLowerCorners(Camera.Min, Camera.Max))
            throw Source.Require("terrain").Error("the ground leaves a lower corner of the camera's limits open; close its outline along the bottom and straight up its sides");
        Backdrop = new Placement(backdrop, "Backdrop_" + Source.Require("backdrop").AsText(), (Start.Position + (Goal ?? Start).Position) / 2);
        Solutions = [.. Source["solutions"].Items().Select(solution => new Solution(solution, this))];
    }

    /// <summary>The scene name, which is that of the file.</summary>
    public string Name { get; }

    public MapNode Source { get; }

    public LevelKit Kit { get; }

    public bool IsSandbox => Source["sandbox"]?.AsBool() ?? false;

    public Landscape Landscape { get; }

    public BuildGrid Grid { get; }

    public IReadOnlyDictionary<BasePart.PartType, int> Stock { get; }

    public ContraptionDataset? Prebuilt { get; }

    /// <summary>What the level's idea cannot be done without: no machine that lacks one of these may reach the goal.</summary>
    public IReadOnlyList<PartNeed> Needs { get; }

    /// <summary>The first need that a machine of these parts leaves unmet, if any.</summary>
    public PartNeed? UnmetNeed(IReadOnlySet<BasePart.PartType> parts) => Needs.FirstOrDefault(need => !need.IsMetBy(parts));

    public Placement Backdrop { get; }

    public Placement Start { get; }

    public Placement? Goal { get; }

    public IReadOnlyList<Placement> Challenges { get; }

    public IReadOnlyList<Placement> Objects { get; }

    public CameraPlan Camera { get; }

    public IReadOnlyList<Solution> Solutions { get; }

    /// <summary>The objects of which each must be collected by some solution.</summary>
    public IEnumerable<Placement> MustCollect => Objects.Where(thing => thing.Kind.MustBeCollected);

    /// <summary>The lines that are settings of the level's controller.</summary>
    public IEnumerable<MapEntry> ControllerSettings => Source.Entries.Where(entry => !OwnKeys.Contains(entry.Key));

    public static IEnumerable<string> Files(Workspace workspace) => workspace.Files(Folder, "*.yaml").Except(LevelKit.Files(workspace));

    public static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    public static LevelSource Read(Workspace workspace, string file, LevelKit? kit = null) => new(NameOf(file), workspace.ReadYaml(file), kit ?? LevelKit.Read(workspace));

    public static IReadOnlyList<LevelSource> ReadAll(Workspace workspace)
    {
        var kit = LevelKit.Read(workspace);
        return [.. Files(workspace).Select(file => Read(workspace, file, kit))];
    }

    /// <summary>A grid that is stood on uneven ground rises until all its cells are clear.</summary>
    Placement ReadStart(Placer placer, Node place)
    {
        Placement start = placer.Place(Kit.Fixture("Start", place), "Start", place);
        for (int raises = 0; Grid.Cells.Any(cell => Landscape.Fills(start.Position + cell, CellClearance)); raises++)
        {
            if (!Placer.IsDropped(place) || raises == MostRaises)
                throw place.Error("the build grid reaches into the terrain");
            start.Position += new Vector2(0, RaiseStep);
        }
        return start;
    }

    /// <summary>An egg or a pumpkin in the stock has to reach the goal too.</summary>
    Placement ReadGoal(Placer placer, Node place)
    {
        Placement goal = placer.Place(Kit.Fixture(Source["goalDessert"]?.AsBool() == true ? "DessertGoal" : "Goal", place), "Goal", place);
        BasePart.PartType[] cargo = [.. new[] { BasePart.PartType.Egg, BasePart.PartType.Pumpkin }.Where(part => !IsSandbox && Stock.GetValueOrDefault(part) > 0)];
        if (cargo.Length > 0)
            goal.Set("cargo", place.Like(cargo[0]));
        return goal;
    }

    /// <summary>Reads <c>intact</c>, or <c>{ time: 9 }</c> whose value is the kind's field "value" or, for a kind without one, its place.</summary>
    Placement ReadChallenge(Placer placer, Node line, int number)
    {
        MapEntry[] entries = line is MapNode map ? [.. map.Entries] : [new MapEntry(line.AsText(), new TextNode(line.Place, null), line.Place)];
        if (entries is not [var first, .. var options])
            throw line.Error("expected a challenge");
        Kind kind = Kit.Challenge(first.KeyNode());
        Placement challenge = kind.Fields?["value"] is null
            ? placer.Place(kind, first.Key, first.Value, options)
            : placer.Place(kind, first.Key, new TextNode(line.Place, null), [first with { Key = "value" }, .. options]);

        // The game numbers the challenges in the order of their names.
        challenge.Name = $"Challenge{number}";
        return challenge;
    }
}
