using Rattletrap.Game.Contraptions;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>
/// One thing that a level's idea cannot do without: a part, written as its name, or any one of a few, written as a list of
/// them, as where a bottle serves as well as the dynamite.
/// </summary>
public sealed class PartNeed
{
    PartNeed(IReadOnlyList<BasePart.PartType> alternatives) => Alternatives = alternatives;

    /// <summary>The parts of which a machine must hold at least one.</summary>
    public IReadOnlyList<BasePart.PartType> Alternatives { get; }

    public static PartNeed Read(Node need) => need switch
    {
        ListNode { Items.Count: 0 } => throw need.Error("a need lists at least one part"),
        ListNode list => new([.. list.Items.Select(part => part.AsEnum<BasePart.PartType>()).Distinct()]),
        _ => new([need.AsEnum<BasePart.PartType>()]),
    };

    public bool IsMetBy(IReadOnlySet<BasePart.PartType> parts) => Alternatives.Any(parts.Contains);

    /// <summary>"TNT", or "SodaBottle, FizzBottle or TNT".</summary>
    public override string ToString() =>
        Alternatives.Count == 1 ? $"{Alternatives[0]}" : $"{string.Join(", ", Alternatives.SkipLast(1))} or {Alternatives[^1]}";
}
