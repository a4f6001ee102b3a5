/*
 * Holds the rules that go for the whole range of part kinds: each has its data, switchable ones
 * have their buttons, and random machines do not blow up. MarksOfAllKinds reads from the game data
 * how each kind may be turned, and SymbolOf gives its letters, so new kinds join the tests without
 * a list to keep here. RandomPicture mixes both into a machine. All random choices come from the
 * seed, so a failing machine can be built again.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class EveryKindTests
{
    const int Columns = 4, Rows = 3;
    const float RunawaySpeed = 80;

    /// <summary>
    /// Leaves out the first and the last value of the enum, so a new kind has to stand before the
    /// last one to be tested.
    /// </summary>
    static readonly PartType[] s_kinds = Enum.GetValues<PartType>()[1..^1];
    static readonly string[] s_frames = ["F", "M", "H"];
    /// <summary>
    /// The empty string stands here twice, so a quarter of these frames (2 in 8) stay empty.
    /// </summary>
    static readonly string[] s_occupants = ["", "", "e", "E", "V", "X", "Egg", "Pum"];

    [Fact]
    public void Every_kind_has_a_template_an_icon_a_place_in_the_order_and_a_reaction()
    {
        using GameSession session = GameSession.ManagersOnly();
        GameData data = QZVBehaviour.gameData;
        string[] order = data.m_partOrderList.Text.Split('\n', StringSplitOptions.TrimEntries);
        Assert.All(s_kinds, kind =>
        {
            // The icon's object must bear the name of the kind. A missing template gives null,
            // which fails the comparison with the name of the kind in the message.
            Assert.Equal(kind.ToString(), data.GetPart(kind)?.m_constructionIconSprite.Owner.Name);
            Assert.Contains(kind.ToString(), order);
            Assert.NotNull(data.GetPartReaction(kind));
        });
    }

    [Fact]
    public void Whatever_can_be_switched_has_a_button_for_each_way_that_it_can_face()
    {
        HashSet<(PartType, Direction)> needed = [];
        foreach ((PartType kind, string[] marks) in MarksOfAllKinds())
        {
            foreach (string mark in marks)
            {
                using Track track = Track.Run($". F . / F {SymbolOf(kind)}{mark} F / . FP .");
                // Each kind sits between two frames with the pig's frame below, turned in each of
                // its ways. Only placements that the machine reports as active need a button, so
                // plain parts drop out.
                needed.UnionWith(track.Machine.PartPlacements.Select(place => (place.partType, place.direction))
                    .Where(gadget => track.Machine.HasActiveParts(gadget.partType, gadget.direction)));
            }
        }

        using GameSession session = GameSession.ManagersOnly();
        // Inactive buttons are counted too, as a button need not be showing in the screen's
        // template.
        List<GadgetButton> buttons = Assets.Require<SceneObject>("Screens/InGameFlightMenu").GetAllInTree<GadgetButton>(includeInactive: true);
        // Guards the next line: if nothing had been collected, taking the buttons away from an
        // empty set would pass.
        Assert.Contains((PartType.GrapplingHook, Direction.DownLeft), needed);
        Assert.Empty(needed.Except(buttons.Select(button => (button.m_partType, button.m_direction))));
    }

    [Fact]
    public void Five_hundred_random_machines_survive_ten_seconds_of_random_presses()
    {
        Dictionary<PartType, string[]> marks = MarksOfAllKinds();
        // Each seed is one machine, and Assert.All reports the failing ones together by index.
        // Seeds divisible by 7 are glued and those divisible by 5 are turbo, so 0, 35 and 70 are
        // both.
        Assert.All(Enumerable.Range(0, 500), seed =>
        {
            Random random = new(seed);
            string picture = RandomPicture(random, marks);
            using Track track = Track.Run(picture, Track.Slope(random.Next(-20, 20)), height: random.Next(2, 8), glued: seed % 7 == 0, turbo: seed % 5 == 0, seed: seed);
            for (int press = 0; press < 20; press++)
            {
                Contraption.PartPlacementInfo gadget = track.Machine.PartPlacements[random.Next(track.Machine.PartPlacements.Count)];
                track.Press(gadget.partType, gadget.direction).Wait(0.5f);
                // Looks at all bodies in the scene, loose ones too, after each of the 20 half
                // seconds. Runaway forces show as a great speed; a position that is no longer a
                // number fails IsFinite.
                foreach (RigidBody body in Scene.FindAll<RigidBody>())
                    Assert.True(body.Velocity.Length() < RunawaySpeed && float.IsFinite(body.Position.Length()), $"{body} of \"{picture}\" moves at {body.Velocity}.");
            }
        });
    }

    static string SymbolOf(PartType kind) => MachinePicture.Legend.First(entry => entry.Value == kind).Key;

    /// <summary>The ways in which the build screen can turn each kind but the pig.</summary>
    static Dictionary<PartType, string[]> MarksOfAllKinds()
    {
        using GameSession session = GameSession.ManagersOnly();
        // The arms are tried from the top, so a kind with eight ways gets all eight whatever its
        // alignment, and Rope gets its two before the rule for rotating parts can give it four.
        // The dictionary is filled before the session closes and holds only kinds and strings, so
        // it can be used afterwards.
        return QZVBehaviour.gameData.m_parts.Where(part => part is not Pig).ToDictionary(part => part.m_partType, string[] (part) => part switch
        {
            { m_eightWay: true } => [">", "^", "<", "v", "@45", "@135", "@225", "@315"],
            Rope => [">", "v"],
            { m_autoAlign: AutoAlignType.Rotate } => [">", "^", "<", "v"],
            { m_autoAlign: AutoAlignType.FlipVertically } => ["", "~"],
            _ => [""],
        });
    }

    /// <summary>One pig, and frames enough to hold most of the rest together.</summary>
    static string RandomPicture(Random random, Dictionary<PartType, string[]> marks)
    {
        string[] cells = [.. Enumerable.Range(0, Columns * Rows).Select(_ => RandomCell())];
        // The pig goes in last, over whatever cell was drawn. Neither the marks nor the occupants
        // contain one, so there is just this one. FP is listed twice and comes up half the time.
        cells[random.Next(cells.Length)] = Pick(["FP", "FP", "MP", "P"]);
        return string.Join(" / ", cells.Chunk(Columns).Select(row => string.Join(' ', row)));

        T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

        // Both values are drawn before a case is chosen, whichever it is. 15 in 100 cells are
        // empty, 25 are frames and 60 are some kind in one of its ways. Another order or number of
        // draws would give each seed a different machine.
        string RandomCell() => (random.NextSingle(), Pick([.. marks.Keys])) switch
        {
            ( < 0.15f, _) => ".",
            ( < 0.4f, _) => Pick(s_frames) + Pick(s_occupants),
            var (_, kind) => SymbolOf(kind) + Pick(marks[kind]),
        };
    }
}
