/*
 * Drives the mechanic who builds from blueprints, in a small level given as inline source. The
 * constructor lets a Driver arrive in the level; a test then sends a UI command through
 * EventManager and waits for GuiManager to be enabled again, which marks the end of the mechanic's
 * work. After that it looks at the parts placed, the blueprint shown or the count left.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;
using Command = Rattletrap.Game.Presentation.UIEvent.Type;
using GameState = Rattletrap.Game.Levels.LevelManager.GameState;

namespace Rattletrap.Game.Tests.Levels;

public sealed class BlueprintTests : IDisposable
{
    readonly GameSession m_game = GameSession.InLevelSource("""
        backdrop: Jungle
        terrain: ["M -20 0 H 60 V -10 H -20 Z"]
        start: 0
        goal: 40
        grid: 3x2
        stock: { Pig: 1, WoodenFrame: 3, CartWheel: 2 }
        challenges: [{ time: 9 }, intact]
        solutions:
          - build: ["F FP F", "o . o"]
          - { earns: [all], build: ["FP F", "o o"] }
        """);

    public BlueprintTests() => new Driver(m_game).Arrive();

    static LevelManager Level => QZVBehaviour.levelManager!;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(Command.CloseMechanicInfoAndUseSuperMechanic)]
    [InlineData(Command.CloseMechanicInfoAndUseMechanic)]
    public void InputComesBackWhenTheMechanicHasNothingToBuildFrom(Command offer)
    {
        // With a count of zero and no one-star contraption, either offer leads to nothing. Input
        // is shut off by the command, so it must come back even though no part is ever placed.
        GameProgress.SetBluePrintCount(0);
        Level.m_oneStarContraption = null;
        EventManager.Send(new UIEvent(offer));
        Assert.False(GuiManager.Instance.IsEnabled);

        m_game.WaitUntil(() => GuiManager.Instance.IsEnabled, patience: 3);
        Assert.Equal(GameState.Building, Level.gameState);
        Assert.Empty(Level.m_contraptionProto.Parts);
    }

    [Fact]
    public void TheMechanicSkipsWhatTheLevelDoesNotOfferAndSeatsThePigLast()
    {
        // The first solution has six parts. Without a descriptor for the wheels, three frames and
        // the pig remain.
        Level.m_constructionUI!.PartDescriptors.RemoveAll(desc => desc.part.m_partType == PartType.CartWheel);
        EventManager.Send(new UIEvent(Command.Blueprint));
        List<PartType> taken = [];
        EventManager.Connect<PartCountChanged>(change => taken.Add(change.partType));
        m_game.WaitUntil(() => GuiManager.Instance.IsEnabled);

        // The events come in the order of placing. The pig shares a cell with the middle frame and
        // follows it.
        Assert.Equal([PartType.WoodenFrame, PartType.WoodenFrame, PartType.WoodenFrame, PartType.Pig], taken);
        Assert.Equal(4, Level.m_contraptionProto.Parts.Count);
    }

    /// <summary>
    /// Direction and length are mixed separately. Halfway from (2, 0) to (0, 4) the direction is 45
    /// degrees and the length 3, so both coordinates are 3 × 0.7071 = 2.1213.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 4, 0.5f, 2.1213f, 2.1213f)]
    [InlineData(1, 0, 3, 0, 0.5f, 2, 0)]
    [InlineData(2, 0, 0, 4, 0, 2, 0)]
    [InlineData(2, 0, 0, 4, 1, 0, 4)]
    [InlineData(1, 0, -1, 0, 0.5f, 0, 1)]
    public void TheMechanicWalksOnAnArcThatTurnsHisDirectionAndEvensHisDistance(float fromX, float fromY, float toX, float toY, float t, float x, float y)
    {
        Vector3 walked = LevelManager.Slerp(new Vector3(fromX, fromY, 0), new Vector3(toX, toY, 0), t);
        Assert.Equal(x, MathF.Abs(walked.X), 0.001f);
        // For opposite directions the plane of the turn is open, so the sideways part may lie on Y
        // or Z and have either sign.
        Assert.Equal(y, MathF.Abs(walked.Y) + MathF.Abs(walked.Z), 0.001f);
    }

    [Fact]
    public void SuperBlueprintsArePaidForOnceAndGoRoundAfterTheEighth()
    {
        GameProgress.SetBluePrintCount(2);
        // Adding eight makes sure that the list is long enough to reach the point where the count
        // goes round.
        Level.m_threeStarContraption.AddRange(Enumerable.Repeat(Level.m_oneStarContraption!, 8));
        for (int turn = 0; turn < 9; turn++)
        {
            EventManager.Send(new UIEvent(Command.SuperBlueprint));
            Assert.Equal(GameState.SuperAutoBuilding, Level.gameState);
            m_game.WaitUntil(() => GuiManager.Instance.IsEnabled);
            // Turns 0 to 7 show the blueprints 0 to 7, and turn 8 shows 0 again.
            Assert.Equal(turn % 8, Level.m_currentSuperBluePrint);
        }
        // Nine builds took the count from 2 to 1, so only one of them was charged.
        Assert.Equal(1, GameProgress.BluePrintCount());
    }
}
