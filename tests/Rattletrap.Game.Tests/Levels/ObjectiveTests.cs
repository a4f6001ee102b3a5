/*
 * Checks what counts as reaching the goal, collecting a box or star, and carrying a part along.
 * Run starts a machine on flat ground from a picture of its parts, and Carry then shifts chosen
 * parts to the right instead of driving them, so a test decides exactly which part touches what.
 * Distances are added to where a part stands: the left column starts at x = 0 and the third at x =
 * 2, which is why Finish - 2 puts the third column on the goal. Completion and stars are read from
 * the level and from GameProgress.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Levels;

public sealed class ObjectiveTests : IDisposable
{
    /// <summary>
    /// Has to match the goal in the level source of Run.
    /// </summary>
    const float Finish = 40;

    /// <summary>
    /// Set by Run, which each test must call before it uses the level; Dispose relies on it too.
    /// </summary>
    GameSession m_game = null!;

    static LevelManager Level => QZVBehaviour.levelManager!;

    static Contraption Machine => Level.m_contraptionRunning!;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("P . F", false)]
    [InlineData("FP F F", true)]
    public void AFrameFinishesOnlyWithThePig(string picture, bool finishes)
    {
        Run(picture);
        // If the level should finish, all parts move; otherwise the pig stays behind and the frame
        // arrives alone.
        Carry(part => finishes || part.m_partType != PartType.Pig, Finish - 2);
        Assert.Equal(finishes, Level.HasCompleted);
    }

    [Fact]
    public void APigRidingLooseCountsWhenOnlyItsVehicleTouchesTheGoal()
    {
        Run("P . . / F F F");
        // The last frame comes to x = 40, while the pig on top of the first stands at 38, short of
        // the goal.
        Carry(_ => true, Finish - 2);
        Assert.True(Level.HasCompleted);
    }

    [Fact]
    public void APigInACartOfItsOwnDoesNotArriveWithThePieceItShovesHome()
    {
        Run("FP . F");
        // The pig's cart is set down just short of the finish, and then the lone frame inside it, within reach of the pig.
        Carry(part => part.m_coordX < 0, Finish - 1.8f);
        // The pig's cart stands at 38.2 and the lone frame at 40. They are close together but not
        // joined, and nearness alone must not finish the level.
        Carry(part => part.m_coordX == 0, Finish - 2);
        Assert.False(Level.HasCompleted);
    }

    [Theory]
    [InlineData("Egg", PartType.Egg)]
    [InlineData("Pum", PartType.Pumpkin)]
    public void TheFinishWaitsForTheCargoAndTheCameraTurnsToIt(string symbol, PartType cargo)
    {
        Run($"P . {symbol}", stock: $"{cargo}: 1");
        Carry(part => part.m_partType == PartType.Pig, Finish);
        Assert.False(Level.HasCompleted);
        // With the pig home, the camera shows the player what is still missing.
        Assert.Equal(cargo, Machine.m_cameraTarget!.m_partType);

        // The pig moves on past the goal before the cargo gets there, so its earlier arrival must
        // have been remembered.
        Carry(part => part.m_partType == PartType.Pig, 10);
        Carry(part => part.m_partType == cargo, Finish - 2);
        Assert.True(Level.HasCompleted);
    }

    [Fact]
    public void ABoxCountsOnlyInTheRunThatCollectsItAndNotAfterTheFinish()
    {
        Run("FP", challenge: "{ box: 20 }");
        Challenge box = Level.GetChallenges().OfType<WaypointChallenge>().Single();
        Carry(_ => true, 20);
        Assert.True(box.IsCompleted());

        Command(UIEvent.Type.Building);
        Command(UIEvent.Type.Play);
        Assert.False(box.IsCompleted());
        // This jumps from 0 to 40 without touching the box at 20. The next step sets the pig down
        // on the box, but the level is already complete.
        Carry(_ => true, Finish);
        Carry(_ => true, -20);
        Assert.True(Level.HasCompleted);
        Assert.False(box.IsCompleted());
    }

    /// <summary>
    /// In the second case the engine is a separate piece but travels near the pig and counts. In
    /// the third it stays behind at its start, while the pig goes on to 20.
    /// </summary>
    [Theory]
    [InlineData("FP Fe", false, true)]
    [InlineData("FP F . Fe", false, true)]
    [InlineData("FP F . Fe", true, false)]
    public void APartIsCarriedWhenJoinedToThePigOrCloseBy(string picture, bool leftBehind, bool isCarried)
    {
        Run(picture, stock: "EngineSmall: 1", challenge: "{ carry: EngineSmall }");
        Carry(part => !leftBehind || part.m_coordX < 1, 20);
        Assert.Equal(isCarried, Level.GetChallenges().OfType<TransportChallenge>().Single().IsCompleted());
    }

    [Fact]
    public void AStarBoxIsWonOnceByThePigAndNeverByALoosePart()
    {
        Run("P . F", objects: "StarBox: 20");
        // The loose frame goes from 2 to 20, right onto the star box, and must not win it.
        Carry(part => part.m_partType != PartType.Pig, 18);
        Assert.Equal(0, GameProgress.SandboxStarCount("TestLevel"));

        Carry(part => part.m_partType == PartType.Pig, 20);
        Assert.Equal(1, GameProgress.SandboxStarCount("TestLevel"));
        m_game.Restart();
        m_game.Step(2);
        // After a restart the box is built anew, so it can only know from the saved progress that
        // it has been won.
        Assert.True(Scene.Find<StarBox>()!.Disabled);
    }

    [Fact]
    public void StarsSavedUnderTheEarlierNamesKeepTheirBoxesAndTheirCount()
    {
        Run("P . F", objects: "StarBox: 20 21 22 23 24 25 26 27 28 29 30 31");
        // The earlier names count from 1 without padding, the present ones from 00, so 1, 10 and
        // 12 become 00, 09 and 11.
        foreach (int earlier in (int[])[1, 10, 12])
            GameProgress.SetInt($"TestLevel_star_StarBox{earlier}", 1);
        GameProgress.SetInt("TestLevel_stars", 3);
        GameProgress.Save();
        m_game.Restart();
        m_game.Step(2);

        Assert.Equal(["StarBox00", "StarBox09", "StarBox11"], Scene.FindAll<StarBox>().Where(box => box.Disabled).Select(box => box.Owner.Name).Order());
        // StarBox10 is both the earlier name of the tenth box and the present name of the
        // eleventh. Its old entry must go, or the eleventh box would seem to be won too.
        Assert.False(GameProgress.HasSandboxStar("TestLevel", "StarBox1") || GameProgress.HasSandboxStar("TestLevel", "StarBox10"));
        Assert.Equal(3, GameProgress.SandboxStarCount("TestLevel"));

        // A save that already has the present names is left as it is.
        m_game.Restart();
        m_game.Step(2);
        Assert.Equal(3, Scene.FindAll<StarBox>().Count(box => box.Disabled));
    }

    [Fact]
    public void ALooseStarBurstsAndIsGoneForTheVisit()
    {
        Run("FP", objects: "Star: 20");
        Carry(_ => true, 20);
        m_game.WaitUntil(() => Level.m_starCollected == 1);
        // Going back to building sets up the machine again but must not bring the star back.
        Command(UIEvent.Type.Building);
        Assert.Null(Scene.Find<Star>());
    }

    /// <summary>Starts a machine whose left column stands at x = 0, on flat ground.</summary>
    void Run(string picture, string stock = "Fan: 1", string challenge = "{ time: 9 }", string objects = "")
    {
        // Each slash in the picture becomes the end of one quoted string and the start of the
        // next, so "P . . / F F F" gives two rows. The grid is five wide around a start at 2,
        // which puts its left column at x = 0 and gives that column the m_coordX -2.
        m_game = GameSession.InLevelSource($$"""
            backdrop: Jungle
            terrain: ["M -20 0 H 60 V -10 H -20 Z"]
            start: 2
            goal: 40
            grid: 5x2
            stock: { Pig: 1, {{stock}} }
            prebuilt: ["{{picture.Replace("/", "\", \"")}}"]
            challenges: [{{challenge}}, intact]
            objects: [{{objects}}]
            """);
        new Driver(m_game).Arrive();
        Command(UIEvent.Type.Play);
    }

    void Command(UIEvent.Type command)
    {
        EventManager.Send(new UIEvent(command));
        // Gives the level some frames to act on the command before a test moves parts or reads
        // results.
        m_game.Wait(0.3f);
    }

    /// <summary>Sets some parts down further to the right.</summary>
    void Carry(Predicate<BasePart> which, float distance)
    {
        foreach (BasePart part in Machine.Parts.FindAll(which))
            part.Owner.Position += Vector3.UnitX * distance;
        // Contacts are noticed only as frames run, so without this wait the parts could be moved
        // on before they had touched anything.
        m_game.Wait(0.2f);
    }
}
