using System.Numerics;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.Screens;
using Rattletrap.Tools.Baking.Levels;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Tools.Proving;

/// <summary>A machine that a player tries before thinking, and how it is driven.</summary>
/// <param name="Parts">Every part type in it, for judging what it does without.</param>
public sealed record LazyMachine(string Name, ContraptionDataset Design, IReadOnlyList<Press> Presses, IReadOnlySet<PartType> Parts);

/// <summary>
/// The machines that no level may fall to: the bare pig in every cell, a plain cart, that cart with each powered part
/// switched on and each one-shot fired at once, the pig under one balloon, every solution less one of its parts, and every
/// solution that hangs on a rope made rigid.
/// Where the egg or the pumpkin must arrive too, each takes it along, or the build screen would refuse them all.
/// </summary>
public static class LazyMachines
{
    static readonly PartType[] s_frames = [PartType.WoodenFrame, PartType.MetalFrame];
    static readonly PartType[] s_plainWheels = [PartType.CartWheel, PartType.NormalWheel, PartType.SmallWheel, PartType.ObsoleteWheel];
    static readonly PartType[] s_engines = [PartType.Engine, PartType.EngineSmall, PartType.EngineBig];

    /// <summary>Parts that push, pull or turn while they are switched on.</summary>
    static readonly PartType[] s_powered =
    [
        PartType.Engine, PartType.EngineSmall, PartType.EngineBig, PartType.MotorWheel, PartType.StickyWheel, PartType.Fan, PartType.Propeller,
        PartType.Rotor, PartType.JetEngine, PartType.Bellows, PartType.PoweredUmbrella,
    ];

    /// <summary>Parts that do their work with one press.</summary>
    static readonly PartType[] s_oneShots =
    [
        PartType.TNT, PartType.Rocket, PartType.RedRocket, PartType.FizzBottle, PartType.SodaBottle, PartType.SpringBoxingGlove, PartType.Kicker,
        PartType.GrapplingHook,
    ];

    static readonly PartType[] s_balloons = [PartType.Balloon, PartType.Balloons2, PartType.Balloons3];

    /// <summary>Seconds into the run at which a lazy player's presses come: before the pig has moved.</summary>
    const float AtOnce = 0.05f;

    public static IEnumerable<LazyMachine> For(LevelSource level)
    {
        Shop shop = new(level);
        foreach (LazyMachine machine in BarePigs(shop).Concat(Carts(shop)).Concat(PigBesideOneShots(shop)).Concat(UnderOneBalloon(shop)))
            yield return machine;
        foreach (Solution solution in level.Solutions)
        {
            foreach (LazyMachine machine in LessOnePart(solution, shop.Cargo))
                yield return machine;
            if (Rigid(solution, shop) is { } rigid)
                yield return rigid;
        }
    }

    /// <summary>The pig alone in each cell, with the cargo loose beside it where the level wants that too.</summary>
    static IEnumerable<LazyMachine> BarePigs(Shop shop) =>
        shop.Cells.Select(cell => shop.Machine($"the bare pig at {cell.X},{cell.Y}", [], looseCargo: true, (cell, PartType.Pig)));

    /// <summary>
    /// The pig and a frame side by side on two wheels, or where the stock has no wheels the pig in a frame; each plain,
    /// and with each powered part of the stock switched on and each one-shot fired at once.
    /// </summary>
    static IEnumerable<LazyMachine> Carts(Shop shop)
    {
        foreach ((string name, (Vector2 Cell, PartType Part)[] cart, Vector2 chassis) in Bases(shop))
        {
            yield return shop.Machine(name, [], cart);
            foreach (PartType part in s_powered.Concat(s_oneShots).Where(shop.Has))
            {
                string doing = s_oneShots.Contains(part) ? "fired at once" : "switched on";

                // A thruster is of no use without an engine in the machine to drive it.
                (Vector2 Cell, PartType Part)[] driven = !NeedsEngine(part) || shop.First(s_engines) is not { } engine ? cart : [.. cart, (chassis, engine)];
                Press[] press = [new(AtOnce, InGameFlightMenu.CombinedTypeForGadgetButtonOrdering(part), null, Every: true)];
                if (part is PartType.MotorWheel or PartType.StickyWheel)
                {
                    var wheels = driven.Where(entry => s_plainWheels.Contains(entry.Part)).Take(shop.Count(part)).ToList();
                    if (wheels.Count > 0)
                        yield return shop.Machine($"{name}, on {wheels.Count} {part} switched on", press, [.. driven.Select(entry => wheels.Contains(entry) ? (entry.Cell, part) : entry)]);
                    continue;
                }
                foreach ((Vector2 cell, string where) in Beside(shop, cart, part, chassis))
                    yield return shop.Machine($"{name}, with {Article(part)} {where} {doing}", press, [.. driven, (cell, part)]);
            }
        }
    }

    /// <summary>A part's name with the article that it takes, as the proof prints it: "an Engine", "a Fan".</summary>
    static string Article(PartType part) => ("AEIOU".Contains(part.ToString()[0]) ? "an " : "a ") + part;

    /// <summary>The machines that a lazy player starts from, with the frame that holds an engine.</summary>
    static IEnumerable<(string Name, (Vector2 Cell, PartType Part)[] Parts, Vector2 Chassis)> Bases(Shop shop)
    {
        if (shop.First(s_frames) is not { } frame)
            yield break;
        if (shop.First(s_plainWheels, count: 2) is { } wheel && shop.FindCart() is { } at)
        {
            foreach (bool pigLeft in new[] { true, false })
            {
                Vector2 pig = at + new Vector2(pigLeft ? 0 : 1, 1), chassis = at + new Vector2(pigLeft ? 1 : 0, 1);
                yield return ($"a cart, pig {(pigLeft ? "left" : "right")}", [(pig, PartType.Pig), (chassis, frame), (at, wheel), (at + Vector2.UnitX, wheel)], chassis);
            }
        }
        else if (shop.Contains(shop.Bottom + Vector2.UnitX))
        {
            // Without wheels, the pig rides in a frame beside the one that holds whatever drives it.
            Vector2 pig = shop.Bottom, chassis = pig + Vector2.UnitX;
            (Vector2, PartType)[] seat = shop.Count(frame) > 1 ? [(pig, frame), (pig, PartType.Pig)] : [(pig, PartType.Pig)];
            yield return (shop.Count(frame) > 1 ? "the pig in a frame beside another" : "the pig beside a frame", [.. seat, (chassis, frame)], chassis);
        }
    }

    /// <summary>Two TNT beside the pig, or a bottle under it, set off before anything has moved.</summary>
    static IEnumerable<LazyMachine> PigBesideOneShots(Shop shop)
    {
        Vector2 pig = shop.Bottom;
        foreach (PartType part in s_oneShots.Where(shop.Has))
        {
            Vector2[] around = [.. new[] { -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY }.Select(step => pig + step).Where(shop.Contains)];
            (Vector2, PartType)[] parts = [(pig, PartType.Pig), .. around.Take(shop.Count(part)).Select(cell => (cell, part))];
            if (parts.Length > 1)
                yield return shop.Machine($"the pig beside {parts.Length - 1} {part} fired at once", [new Press(AtOnce, InGameFlightMenu.CombinedTypeForGadgetButtonOrdering(part), null, Every: true)], parts);
        }
    }

    static IEnumerable<LazyMachine> UnderOneBalloon(Shop shop)
    {
        Vector2 pig = shop.Bottom;
        if (shop.First(s_balloons) is { } balloon && shop.Contains(pig + Vector2.UnitY))
            yield return shop.Machine($"the pig under {Article(balloon)}", [], (pig, PartType.Pig), (pig + Vector2.UnitY, balloon));
    }

    /// <summary>The solution with one part taken out, driven as written but for the buttons that are gone with it.</summary>
    static IEnumerable<LazyMachine> LessOnePart(Solution solution, PartType? cargo)
    {
        var units = solution.Design.ContraptionDatasetList;
        for (int index = 0; index < units.Count; index++)
        {
            var left = units.Where((_, other) => other != index).ToList();
            if (units[index].Type == PartType.Pig || units[index].Type == cargo || left.Any(unit => unit.Type == units[index].Type))
                continue;

            ContraptionDataset design = new();
            foreach (var unit in left)
                design.AddPart(unit.x, unit.y, unit.Type, (GridRotation)unit.rot, unit.flipped);
            HashSet<PartType> parts = [.. left.Select(unit => unit.Type)];
            yield return new LazyMachine($"line {solution.Place.Line}'s machine without its {units[index].Type}", design, PressesKept(solution, parts), parts);
        }
    }

    /// <summary>
    /// The solution with a frame in place of each of its ropes, which welds the halves that the rope tied into one piece, driven
    /// as written but for the presses that cut a rope. A player who finds the egg's cart rides as well beside the pig never
    /// learns the rope. None where the stock has no frame to spare for every rope.
    /// </summary>
    static LazyMachine? Rigid(Solution solution, Shop shop)
    {
        var units = solution.Design.ContraptionDatasetList;
        int ropes = units.Count(unit => unit.Type == PartType.Rope);
        if (ropes == 0)
            return null;
        List<PartType> spare = [.. s_frames.SelectMany(frame => Enumerable.Repeat(frame, Math.Max(0, shop.Count(frame) - units.Count(unit => unit.Type == frame))))];
        if (spare.Count < ropes)
            return null;

        // Frames first, as the build screen wants what they hold to come after them.
        ContraptionDataset design = new();
        int used = 0;
        foreach (var unit in units.Where(unit => unit.Type == PartType.Rope))
            design.AddPart(unit.x, unit.y, spare[used++], GridRotation.Deg_0, flipped: false);
        foreach (var unit in units.Where(unit => unit.Type != PartType.Rope).OrderByDescending(unit => IsSquareFrame(unit.Type)))
            design.AddPart(unit.x, unit.y, unit.Type, (GridRotation)unit.rot, unit.flipped);
        HashSet<PartType> parts = [.. design.ContraptionDatasetList.Select(unit => unit.Type)];
        return new LazyMachine($"line {solution.Place.Line}'s machine with a frame for each rope", design, PressesKept(solution, parts), parts);
    }

    /// <summary>The solution's presses of the buttons that a machine of these parts still has.</summary>
    static Press[] PressesKept(Solution solution, IReadOnlySet<PartType> parts)
    {
        HashSet<PartType> buttons = [.. parts.Select(InGameFlightMenu.CombinedTypeForGadgetButtonOrdering)];
        return [.. solution.Presses.Where(press => buttons.Contains(InGameFlightMenu.CombinedTypeForGadgetButtonOrdering(press.Part)))];
    }

    static bool NeedsEngine(PartType part) => part is PartType.Fan or PartType.Propeller or PartType.Rotor or PartType.MotorWheel or PartType.PoweredUmbrella;

    /// <summary>Where a lazy player puts one more part: in the frame, for the wheels, or next to the frame on either side or on top.</summary>
    static IEnumerable<(Vector2 Cell, string Where)> Beside(Shop shop, (Vector2 Cell, PartType Part)[] cart, PartType part, Vector2 chassis)
    {
        if (s_engines.Contains(part))
        {
            yield return (chassis, "in the frame");
            yield break;
        }
        float left = cart.Min(entry => entry.Cell.X), right = cart.Max(entry => entry.Cell.X);
        foreach ((Vector2 cell, string where) in new[] { (new Vector2(left - 1, chassis.Y), "behind"), (new Vector2(right + 1, chassis.Y), "ahead"), (chassis + Vector2.UnitY, "on top") })
        {
            if (shop.Contains(cell))
                yield return (cell, where);
        }
    }

    /// <summary>The level's grid and stock, from which the lazy machines are put together.</summary>
    sealed class Shop(LevelSource level)
    {
        /// <summary>Where a lazy player sets the cargo down, short of a frame to put it in: on top, else at the side, else under.</summary>
        static readonly Vector2[] s_cargoSteps = [Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY];

        public IReadOnlyList<Vector2> Cells { get; } = [.. level.Grid.Cells];

        /// <summary>The part that must arrive with the pig, as the level controller asks for it: the egg before the pumpkin.</summary>
        public PartType? Cargo { get; } = level.IsSandbox ? null : new[] { PartType.Egg, PartType.Pumpkin }.Where(part => level.Stock.GetValueOrDefault(part) > 0).Cast<PartType?>().FirstOrDefault();

        /// <summary>The lowest cell nearest to the middle of the grid.</summary>
        public Vector2 Bottom => Cells.MinBy(cell => (cell.Y, MathF.Abs(cell.X)));

        public bool Contains(Vector2 cell) => Cells.Contains(cell);

        public int Count(PartType part) => level.Stock.GetValueOrDefault(part);

        public bool Has(PartType part) => Count(part) > 0;

        public PartType? First(PartType[] kinds, int count = 1) => kinds.Where(kind => Count(kind) >= count).Cast<PartType?>().FirstOrDefault();

        /// <summary>The lower left of two by two cells nearest to the middle of the bottom.</summary>
        public Vector2? FindCart() => Cells
            .Where(cell => Contains(cell + Vector2.UnitX) && Contains(cell + Vector2.UnitY) && Contains(cell + Vector2.One))
            .OrderBy(cell => (cell.Y, MathF.Abs(cell.X + 0.5f)))
            .Cast<Vector2?>()
            .FirstOrDefault();

        /// <summary>A machine of the given parts and the level's cargo, held in a frame of its own where the stock has one to spare.</summary>
        public LazyMachine Machine(string name, IReadOnlyList<Press> presses, params (Vector2 Cell, PartType Part)[] parts) =>
            Machine(name, presses, looseCargo: false, parts);

        public LazyMachine Machine(string name, IReadOnlyList<Press> presses, bool looseCargo, params (Vector2 Cell, PartType Part)[] parts)
        {
            if (Cargo is { } cargo && WithCargo(parts, cargo, looseCargo) is { } loaded)
                (name, parts) = ($"{name}, and the {cargo}", loaded);
            ContraptionDataset design = new();

            // Frames first, as the build screen wants what they hold to come after them.
            foreach ((Vector2 cell, PartType part) in parts.OrderByDescending(entry => IsSquareFrame(entry.Part)))
                design.AddPart((int)cell.X, (int)cell.Y, part, GridRotation.Deg_0, flipped: false);
            return new LazyMachine(name, design, presses, parts.Select(entry => entry.Part).ToHashSet());
        }

        /// <summary>
        /// The parts with the cargo in an empty frame of the machine, or else in the first free cell about the pig and then
        /// about the rest of it; none where every one is taken.
        /// </summary>
        (Vector2 Cell, PartType Part)[]? WithCargo((Vector2 Cell, PartType Part)[] parts, PartType cargo, bool loose)
        {
            foreach ((Vector2 cell, PartType part) in parts)
            {
                if (IsSquareFrame(part) && !parts.Any(entry => entry.Cell == cell && !IsSquareFrame(entry.Part)))
                    return [.. parts, (cell, cargo)];
            }
            Vector2 pig = parts.First(entry => entry.Part == PartType.Pig).Cell;
            foreach (Vector2 cell in parts.Select(entry => entry.Cell).Prepend(pig).SelectMany(near => s_cargoSteps.Select(step => near + step)))
            {
                if (!Contains(cell) || parts.Any(entry => entry.Cell == cell))
                    continue;
                PartType? frame = loose ? null : s_frames.Where(kind => Count(kind) > parts.Count(entry => entry.Part == kind)).Cast<PartType?>().FirstOrDefault();
                return frame is { } holder ? [.. parts, (cell, holder), (cell, cargo)] : [.. parts, (cell, cargo)];
            }
            return null;
        }
    }
}
