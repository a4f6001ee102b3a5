using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>A press of a gadget button, some seconds into the run.</summary>
/// <param name="Direction">Null when the machine has only one button for the part.</param>
/// <param name="Every">Presses all the part's buttons, whichever way they point.</param>
public readonly record struct Press(float Time, BasePart.PartType Part, BasePart.Direction? Direction, bool Every = false);

/// <summary>A machine, how to drive it, and what that is claimed to earn.</summary>
public sealed class Solution
{
    readonly SortedSet<int> m_challenges = [];
    readonly List<string> m_collects = [];

    internal Solution(Node source, LevelSource level)
    {
        MapNode solution = source.AsMap().AllowOnly("earns", "build", "drive");
        Place = source.Place;
        Design = ReadDesign(solution.Require("build"), level);
        Presses = [.. ReadPresses(solution["drive"]).OrderBy(press => press.Time)];
        foreach (Node claim in (solution["earns"] ?? source.Like("goal")).Items())
            ReadClaim(claim, level);
    }

    public SourcePlace Place { get; }

    /// <summary>The player's parts, without those that the level places.</summary>
    public ContraptionDataset Design { get; }

    /// <summary>In the order of their times.</summary>
    public IReadOnlyList<Press> Presses { get; }

    public bool EarnsGoal { get; private set; }

    /// <summary>The numbers of the challenges met: 1, 2 or both.</summary>
    public IReadOnlyCollection<int> EarnsChallenges => m_challenges;

    /// <summary>The names of the objects collected on the way.</summary>
    public IReadOnlyList<string> Collects => m_collects;

    static ContraptionDataset ReadDesign(Node picture, LevelSource level)
    {
        ContraptionDataset design = level.Grid.ReadPicture(picture);
        foreach (var unit in design.ContraptionDatasetList.Where(unit => !level.Grid.Cells.Contains(new Vector2(unit.x, unit.y))))
            throw picture.Error($"the {unit.Type} stands outside the grid");

        // A sandbox adds the parts that the player has won, so its own stock is no limit.
        foreach ((BasePart.PartType part, int used) in design.ContraptionDatasetList.CountBy(unit => unit.Type))
        {
            if (!level.IsSandbox && used > level.Stock.GetValueOrDefault(part))
                throw picture.Error($"this takes {used} of {part}, and the stock has {level.Stock.GetValueOrDefault(part)}");
        }
        return design;
    }

    /// <summary>Reads <c>{ 0.4: Bellows Right }</c> or <c>[{ at: 0.4, press: Bellows Right }]</c>; either may press a list of buttons at once.</summary>
    static IEnumerable<Press> ReadPresses(Node? drive)
    {
        IEnumerable<(Node Time, Node Buttons)> moments = drive is MapNode byTime
            ? byTime.Entries.Select(entry => ((Node)entry.KeyNode(), entry.Value))
            : drive.Items().Select(item => item.AsMap().AllowOnly("at", "press")).Select(item => (item.Require("at"), item.Require("press")));
        return moments.SelectMany(moment => moment.Buttons.Items().Select(button =>
        {
            string[] words = button.AsText().Split(' ', 2);
            return new Press(
                moment.Time.AsFloat(),
                button.Like(words[0]).AsEnum<BasePart.PartType>(),
                words.Length > 1 ? button.Like(words[1]).AsEnum<BasePart.Direction>() : null);
        }));
    }

    void ReadClaim(Node claim, LevelSource level)
    {
        string word = claim.AsText();
        int[] challenges = [.. Enumerable.Range(1, level.Challenges.Count)
            .Where(number => word == "all" || word == level.Challenges[number - 1].KindName || word == $"{level.Challenges[number - 1].KindName}{number}")];
        string[] objects = [.. level.Objects.Where(thing => thing.Kind.MustBeCollected && (word == thing.Name || word == thing.KindName)).Select(thing => thing.Name)];
        bool reachesGoal = challenges.Length > 0 || (word == "goal" && level.Goal is not null);
        if (!reachesGoal && objects.Length == 0)
            throw claim.Error($"{claim} is neither the goal, nor a challenge of this level, nor something to collect in it");
        EarnsGoal |= reachesGoal;
        m_challenges.UnionWith(challenges);
        m_collects.AddRange(objects);
    }
}
