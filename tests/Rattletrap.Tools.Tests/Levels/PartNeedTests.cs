/*
 * Checks how the needs of a level are judged against the set of part types in a machine. Each case
 * appends a needs line to one fixed level, parses it with the workspace's level kit and compares
 * the text of the unmet need with the expected one, where null means that nothing is lacking.
 */
using Rattletrap.Game.Contraptions;
using Rattletrap.Tools.Baking.Levels;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Tools.Tests.Levels;

public sealed class PartNeedTests
{
    /// <summary>
    /// Stays free of a needs key and ends at the top level of the map, because the test appends its
    /// own needs line below it.
    /// </summary>
    const string Crater = """
        backdrop: Jungle
        terrain: ["M -12 6 H -3 C 4 6 8 0 16 0 H 34 V -14 H -12 Z"]
        start: -6
        goal: 28
        grid: 3x2
        stock: { Pig: 1, WoodenFrame: 3, CartWheel: 2, MotorWheel: 1, Engine: 1, SodaBottle: 1, FizzBottle: 1, TNT: 1 }
        challenges: [{ time: 9 }, { without: Engine }]
        """;

    static readonly LevelKit Kit = LevelKit.Read(Workspace.Current);

    /// <summary>A proof faults a machine that reaches the goal with a need unmet, and names that need.</summary>
    [Theory]
    [InlineData("[MotorWheel]", "Pig WoodenFrame MotorWheel", null)]
    [InlineData("[MotorWheel]", "Pig WoodenFrame CartWheel", "MotorWheel")]
    [InlineData("[[SodaBottle, FizzBottle, TNT]]", "Pig WoodenFrame FizzBottle", null)]
    [InlineData("[[SodaBottle, FizzBottle, TNT]]", "Pig WoodenFrame TNT CartWheel", null)]
    [InlineData("[[SodaBottle, FizzBottle, TNT]]", "Pig WoodenFrame CartWheel Engine", "SodaBottle, FizzBottle or TNT")]
    [InlineData("[MotorWheel, [SodaBottle, TNT]]", "Pig WoodenFrame MotorWheel SodaBottle", null)]
    [InlineData("[MotorWheel, [SodaBottle, TNT]]", "Pig WoodenFrame SodaBottle", "MotorWheel")]
    [InlineData("[MotorWheel, [SodaBottle, TNT]]", "Pig WoodenFrame MotorWheel FizzBottle", "SodaBottle or TNT")]
    public void AMachineMeetsANeedWithAnyOneOfItsParts(string needs, string machine, string? unmet)
    {
        LevelSource level = new("Crater", Yaml.Parse($"{Crater}\nneeds: {needs}", "Crater.yaml"), Kit);
        // A set, so how often a part is named makes no difference; Enum.Parse is case-sensitive
        // and throws on an unknown name.
        HashSet<PartType> parts = [.. machine.Split(' ').Select(Enum.Parse<PartType>)];

        // The outer list asks for each entry, an inner list for one of its parts: [MotorWheel,
        // [SodaBottle, TNT]] against MotorWheel and FizzBottle leaves "SodaBottle or TNT".
        Assert.Equal(unmet, level.UnmetNeed(parts)?.ToString());
    }
}
