/*
 * Plays a small level written inline and checks what depends on its rules: the one-piece
 * requirement, the grid's limits, the rebuild hint, falling out, the magnet and the pig's
 * reactions to dragged parts. The test framework creates a new instance for each test case, so the
 * session in the field is fresh every time and is disposed afterwards. A test first calls Build,
 * which puts the level into its building state and fills the prototype machine. Setting the state
 * to Running then starts the run, whose machine is separate from the prototype.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;
using State = Rattletrap.Game.Levels.LevelManager.GameState;

namespace Rattletrap.Game.Tests.Contraptions;

/// <summary>What a machine and its pig do only under a level's rules.</summary>
public sealed class InLevelTests : IDisposable
{
    /// <summary>
    /// The ground breaks off at x = 6 and resumes at x = 30, so a machine pushed right from the
    /// start at 0 drops into the gap. The two star boxes hang at different distances to the left,
    /// so a magnet of limited reach can fetch one and leave the other.
    /// </summary>
    readonly GameSession m_session = GameSession.InLevelSource("""
        backdrop: Jungle
        terrain: ["M -30 0 H 6 L 7 -3 H 5 L 4 -4 H -30 Z", "M 30 0 H 40 V -4 H 31 Z"]
        start: 0
        goal: 35
        grid: 4x2
        connected: true
        stock: { Pig: 1, WoodenFrame: 4, CartWheel: 2, Bellows: 1, TNT: 1 }
        challenges: [{ time: 9 }, { without: Bellows }]
        objects:
          - StarBox: [[-4, 3], [-9, 3]]
        solutions:
          - { build: ["P"], earns: [all, StarBox] }
        """);

    static LevelManager Level => QZVBehaviour.levelManager!;

    static Contraption Prototype => Level.m_contraptionProto;

    public void Dispose() => m_session.Dispose();

    /// <summary>
    /// Parts that touch only at a corner, or have an empty cell between them, count as separate
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData("B> FP F", true)]
    [InlineData("FP . / . F", false)]
    [InlineData("B> . FP", false)]
    public void ALevelMayAskForOnePiece(string picture, bool valid)
    {
        Build(picture);

        Assert.Equal(valid, Prototype.ValidateContraption());
    }

    [Fact]
    public void TheMachineShiftsOnlyWithinTheGrid()
    {
        Build(".");
        // An empty machine may not move, not even by a step of zero.
        Assert.False(Prototype.CanMoveOnGrid(0, 0));

        Build("FP F F");
        // Three parts in the bottom left of a grid of 4 by 2 leave one free column to the right
        // and one free row above.
        Assert.Equal([false, true, false, true], new[] { (-1, 0), (1, 0), (0, -1), (0, 1) }.Select(step => Prototype.CanMoveOnGrid(step.Item1, step.Item2)));
    }

    [Fact]
    public void APigThatHasSatStillAsksForARebuildOnceAndStillEndsTheRunByFalling()
    {
        Build("B> FP F / . o o");
        int pulses = 0;
        EventManager.Connect<PulseButtonEvent>(data => pulses += data is { buttonEvent: UIEvent.Type.Building, pulse: true } ? 1 : 0);
        Level.SetGameState(State.Running);

        // No hint after 4.5 seconds of standing still, then exactly one by 11.5 seconds, so it
        // must not repeat.
        m_session.Wait(4.5f);
        Assert.Equal(0, pulses);
        m_session.Wait(7);
        Assert.Equal(1, pulses);

        // The bellows are fired on every step until the cart goes over the edge and the level
        // returns to building by itself.
        m_session.WaitUntil(() =>
        {
            Level.m_contraptionRunning?.ActivatePartType(PartType.Bellows, Direction.Right);
            return Level.m_gameState == State.Building;
        });
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheMagnetFetchesWhatIsWithinItsReachForOneRun(bool magnet, int fetched)
    {
        Build("FP");
        List<StarBox> prizes = Scene.FindAll<StarBox>();
        Prototype.HasSuperMagnet = magnet;
        Level.SetGameState(State.Running);

        m_session.Wait(3);

        Assert.Equal(fetched, prizes.Count(prize => prize.collected));
        // The effect belongs to the run, so the prototype's pig must not be left carrying it into
        // the next one.
        Assert.Null(Prototype.FindPig()!.Owner.Find(QZVBehaviour.gameData.m_superMagnetEffect.Name));
    }

    [Fact]
    public void ThePigWatchesDynamiteComeNearAndTakesFright()
    {
        Build("FP");
        var pig = (Pig)Prototype.FindPig()!;
        SceneObject snout = pig.Owner.Child("PigVisualization/Face/Snout");
        Vector3 place = pig.Position - Vector3.UnitX;
        m_session.Wait(3.1f);

        // The drag events are sent again on every step, as a moving pointer would, until the snout
        // has shifted left towards the dynamite.
        m_session.WaitUntil(() =>
        {
            EventManager.Send(new DragStartedEvent(PartType.TNT));
            EventManager.Send(new DraggingPartEvent(PartType.TNT, place));
            return snout.LocalPosition.X < -0.06f;
        }, patience: 1);
        for (int placed = 0; placed < 2; placed++)
        {
            EventManager.Send(new PartPlacedEvent(PartType.TNT, place));
            m_session.Step();
        }

        Assert.Equal(Pig.Expressions.Fear, pig.CurrentExpression);
    }

    void Build(string picture)
    {
        m_session.Step();
        Level.SetGameState(State.Building);
        // Starting at the grid's lowest column puts the picture's first cell at the left edge,
        // which the shifting test relies on.
        foreach (ContraptionDataset.ContraptionDatasetUnit unit in MachinePicture.Parse(picture.Split('/'), Level.m_gridXmin).ContraptionDatasetList)
            Level.BuildPart(unit, QZVBehaviour.gameData.GetPart(unit.Type)!);
    }
}
