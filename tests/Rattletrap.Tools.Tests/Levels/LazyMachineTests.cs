using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Proving;

namespace Rattletrap.Tools.Tests.Levels;

public sealed class LazyMachineTests
{
    const string Hill = """
        backdrop: Jungle
        terrain: ["M -12 6 H -3 C 4 6 8 0 16 0 H 34 V -14 H -12 Z"]
        start: -6
        goal: 28
        grid: 5x2
        stock: { Pig: 1, WoodenFrame: 2, CartWheel: 2, Fan: 1, Engine: 1, TNT: 2, Balloons2: 1 }
        challenges: [{ time: 9 }, { without: Fan }]
        solutions:
          - { earns: [goal, time], build: [". FP FE", ". o Fan"], drive: { 0.5: Engine } }
        """;

    static readonly LevelKit Kit = LevelKit.Read(Workspace.Current);

    /// <summary>A machine that the build screen would refuse tells nothing about the level, so none may break its rules.</summary>
    [Fact]
    public void EveryLazyMachineOfEveryLevelFitsItsGridAndStock()
    {
        foreach (LevelSource level in LevelSource.ReadAll(Workspace.Current).Append(Read(Hill)))
        {
            HashSet<Vector2> cells = [.. level.Grid.Cells];
            foreach (LazyMachine machine in LazyMachines.For(level))
            {
                var units = machine.Design.ContraptionDatasetList;
                Assert.All(units, unit => Assert.Contains(new Vector2(unit.x, unit.y), cells));
                Assert.All(units.CountBy(unit => unit.Type), used => Assert.True(used.Value <= level.Stock.GetValueOrDefault(used.Key), $"{level.Name}: {machine.Name} takes {used.Value} {used.Key}"));
                Assert.Single(units, unit => unit.Type == BasePart.PartType.Pig);
                Assert.True(units.Count == units.DistinctBy(unit => (unit.x, unit.y, IsHeld(unit.Type))).Count(), $"{level.Name}: {machine.Name} puts two parts in one cell");
            }
        }
    }

    [Fact]
    public void TheLazyPlayerTriesEveryCellEveryPartAndEverySolutionLessAPart()
    {
        string[] names = [.. LazyMachines.For(Read(Hill)).Select(machine => machine.Name)];

        Assert.Equal(10, names.Count(name => name.StartsWith("the bare pig at", StringComparison.Ordinal)));
        Assert.Contains("a cart, pig left", names);
        Assert.Contains("a cart, pig right, with an Engine in the frame switched on", names);
        Assert.Contains(names, name => name.Contains("with a Fan behind switched on", StringComparison.Ordinal));
        Assert.Contains(names, name => name.Contains("with a TNT ahead fired at once", StringComparison.Ordinal));
        Assert.Contains("the pig beside 2 TNT fired at once", names);
        Assert.Contains("the pig under a Balloons2", names);

        // The solution keeps its Engine press without the fan, and loses it with the engine.
        LazyMachine[] lessOne = [.. LazyMachines.For(Read(Hill)).Where(machine => machine.Name.Contains("machine without its", StringComparison.Ordinal))];
        Assert.Equal(["CartWheel", "Engine", "Fan"], lessOne.Select(machine => machine.Name.Split(' ')[^1]).Order());
        Assert.Single(lessOne.Single(machine => machine.Name.EndsWith("Fan", StringComparison.Ordinal)).Presses);
        Assert.Empty(lessOne.Single(machine => machine.Name.EndsWith("Engine", StringComparison.Ordinal)).Presses);
    }

    /// <summary>The build screen refuses a machine without the egg that the level wants brought home, so each takes it along.</summary>
    [Fact]
    public void OnACargoLevelEveryLazyMachineCarriesTheCargo()
    {
        string eggHill = Hill.Replace("Pig: 1, WoodenFrame: 2,", "Pig: 1, Egg: 1, WoodenFrame: 3,", StringComparison.Ordinal).Replace("\". FP FE\"", "\"FEgg FP FE\"", StringComparison.Ordinal);
        LazyMachine[] machines = [.. LazyMachines.For(Read(eggHill))];

        Assert.All(machines, machine => Assert.Single(machine.Design.ContraptionDatasetList, unit => unit.Type == BasePart.PartType.Egg));
        Assert.DoesNotContain(machines, machine => machine.Name.EndsWith("without its Egg", StringComparison.Ordinal));

        // A cart's spare frame holds it; the bare pig has nothing to hold it in.
        var cart = machines.Single(machine => machine.Name == "a cart, pig left, and the Egg").Design.ContraptionDatasetList;
        Assert.Contains(cart, unit => unit.Type == BasePart.PartType.WoodenFrame && cart.Any(egg => egg.Type == BasePart.PartType.Egg && (egg.x, egg.y) == (unit.x, unit.y)));
        var bare = machines.First(machine => machine.Name.StartsWith("the bare pig", StringComparison.Ordinal)).Design.ContraptionDatasetList;
        Assert.Equal([BasePart.PartType.Pig, BasePart.PartType.Egg], bare.Select(unit => unit.Type).Order());
    }

    /// <summary>
    /// An egg's cart tied on by a rope rides as well welded to the pig's, so each solution that uses a rope is tried rigid: a
    /// frame from the stock in each rope's cell, driven as written but for the cut, and judged as a machine without the rope.
    /// </summary>
    [Fact]
    public void ARopeTrainIsTriedWithAFrameForEachRope()
    {
        string train = Hill
            .Replace("Pig: 1, WoodenFrame: 2,", "Pig: 1, Egg: 1, WoodenFrame: 5, Rope: 2,", StringComparison.Ordinal)
            .Replace("{ without: Fan }]", "{ without: Fan }]\nneeds: [Rope]", StringComparison.Ordinal)
            .Replace("""{ earns: [goal, time], build: [". FP FE", ". o Fan"], drive: { 0.5: Engine } }""",
                """{ earns: [goal, time], build: ["FEgg Rope Rope FP FE", "o . . o Fan"], drive: { 0.5: Engine, 3: Rope } }""",
                StringComparison.Ordinal);
        LevelSource level = Read(train);

        LazyMachine rigid = Assert.Single(LazyMachines.For(level), machine => machine.Name.EndsWith("with a frame for each rope", StringComparison.Ordinal));

        var units = rigid.Design.ContraptionDatasetList;
        Assert.DoesNotContain(units, unit => unit.Type == BasePart.PartType.Rope);
        Assert.Equal([(-1, 1), (0, 1)], units.Where(unit => unit.Type == BasePart.PartType.WoodenFrame && !units.Any(held => held != unit && (held.x, held.y) == (unit.x, unit.y)))
            .Select(unit => (unit.x, unit.y)).Order());
        Assert.Equal([BasePart.PartType.Engine], rigid.Presses.Select(press => press.Part));
        Assert.Equal("Rope", level.UnmetNeed(rigid.Parts)?.ToString());

        // With no frame to spare for every rope, the rigid machine is one the player cannot build.
        Assert.DoesNotContain(LazyMachines.For(Read(train.Replace("WoodenFrame: 5", "WoodenFrame: 4", StringComparison.Ordinal))),
            machine => machine.Name.EndsWith("with a frame for each rope", StringComparison.Ordinal));
    }

    /// <summary>What a frame holds shares its cell.</summary>
    static bool IsHeld(BasePart.PartType part) => !BasePart.IsSquareFrame(part) && part != BasePart.PartType.Basket;

    static LevelSource Read(string text) => new("TestLevel", Yaml.Parse(text, "TestLevel"), Kit);
}
