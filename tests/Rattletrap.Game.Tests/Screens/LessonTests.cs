/*
 * Checks when the teaching hand appears, where it points and when it stays away. The tests play
 * real levels, or a Yard with the rotation lesson spawned into it, and make the gestures that the
 * hand asks for or skip them. A press is awaited through the ring that marks it, while the absence
 * of a hand is watched for as long as a gesture may take.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;
using static Rattletrap.Game.Tests.Screens.Playing;

namespace Rattletrap.Game.Tests.Screens;

public sealed class LessonTests
{
    /// <summary>
    /// Seconds that a lesson has to reach its place, and also how long a hand must stay away to
    /// count as gone.
    /// </summary>
    const float LongestGesture = 7;
    /// <summary>
    /// Measured in pixels of the screen.
    /// </summary>
    const float FingerReach = 16;

    static SceneObject? Hand => Scene.Find("Hand");

    [Fact]
    public void OnANewSaveTheHandTeachesTheBookTheDragAndPlay()
    {
        using GameSession game = GameSession.InLevel("Level_1_01").Settle();
        ExpectPressOn(game, "HintButton");
        game.Press("HintButton");
        Assert.Null(Hand);
        game.CloseBook();

        ExpectPressOn(game, "WoodenFrameButton");
        // The hand itself is followed here, not the ring, as this shows that it carries the frame
        // to the cell.
        game.WaitUntil(() => IsAt(Hand, GridCell(0, 1)), LongestGesture);
        game.Drag("WoodenFrameButton", GridCell(0, 1));
        ExpectNoHand(game);

        game.Drag("PigButton", GridCell(0, 1));
        ExpectPressOn(game, "PlayButton");
        game.Fail();
        ExpectNoHand(game);
    }

    [Fact]
    public void OnceThePigHasBeenAboardTheHandShowsTheDragRatherThanTheBook()
    {
        using GameSession game = GameSession.InLevel("Level_1_01").Settle();
        ExpectPressOn(game, "HintButton");
        game.Drag("PigButton", GridCell(0, 0));
        ExpectPressOn(game, "PlayButton");

        // The right click takes the pig off again. The hand then goes to the frame's drag and not
        // back to the hint button, although the book was never opened.
        game.Play(Gestures.Click(GridCell(0, 0), MouseButton.Right));
        ExpectPressOn(game, "WoodenFrameButton");
    }

    [Fact]
    public void TheHandTapsTheBottleUntilItIsTurnedAndNeverAgain()
    {
        using GameSession game = GameSession.InLevel("Level_1_07").Settle();
        game.Drag("WoodenFrameButton", GridCell(1, 1));
        ExpectNoHand(game);
        game.Drag("FizzBottleButton", GridCell(0, 1));
        ExpectPressOn(game, BelowTheMiddleOf(0, 1));

        // The hand finds the bottle again after it has been carried to the frame's other side.
        game.Drag(GridCell(0, 1), GridCell(2, 1));
        ExpectPressOn(game, BelowTheMiddleOf(2, 1));
        game.Click(GridCell(2, 1));
        Assert.Equal(GridRotation.Deg_0, Level.m_contraptionProto.FindPart(PartType.FizzBottle)!.m_gridRotation);
        ExpectNoHand(game);

        game.Restart();
        game.Settle().Drag("WoodenFrameButton", GridCell(1, 1));
        game.Drag("FizzBottleButton", GridCell(0, 1));
        // The bottle lies unturned once more, as it did when the hand first came, so only the
        // remembered lesson keeps the hand away.
        Assert.NotEqual(GridRotation.Deg_0, Level.m_contraptionProto.FindPart(PartType.FizzBottle)!.m_gridRotation);
        ExpectNoHand(game);
    }

    /// <summary>
    /// With the glove alone the hand is absent at 0.9 seconds and there at 1.4. With the hook
    /// aboard as well it is there by 0.9, so a second kind shortens the countdown.
    /// </summary>
    [Theory]
    [InlineData("G> F", false)]
    [InlineData("G> F Hook>", true)]
    public void EachKindOfTurnablePartAboardHastensTheTurningLesson(string machine, bool handAfterHalfTheWait)
    {
        using Yard yard = new(stock: "[Pig, 1], [WoodenFrame, 3], [SpringBoxingGlove, 1], [GrapplingHook, 1]");
        Scene.Spawn(Assets.Require<SceneObject>("Lessons/Rotation")).Require<RotationTutorial>().m_originalTargetRotation = GridRotation.Deg_180;
        yard.Game.Step();
        yard.Level.SetGameState(LevelManager.GameState.Building);
        yard.Build(machine);

        // The camera is at rest at once, and the countdown is a second.
        yard.Game.Wait(0.9f);
        Assert.Equal(handAfterHalfTheWait, Hand is not null);
        yard.Game.Wait(0.5f);
        Assert.NotNull(Hand);
    }

    static Target BelowTheMiddleOf(int x, int y) => Target.InWorld(Level.m_constructionUI!.GridPositionToWorldPosition(x, y) - Vector3.UnitY * 0.3f);

    /// <summary>
    /// A missing object is simply not there yet, so a wait goes on instead of failing.
    /// </summary>
    static bool IsAt(SceneObject? thing, Target place) => thing is not null && Vector2.Distance(((Target)thing).Pixel, place.Pixel) < FingerReach;

    static void ExpectPressOn(GameSession game, Target place) => game.WaitUntil(() => IsAt(Scene.Find("ClickRing"), place), LongestGesture);

    /// <summary>
    /// Looks 28 times in 7 seconds, first after a quarter of a second, which leaves a hand time to
    /// go.
    /// </summary>
    static void ExpectNoHand(GameSession game)
    {
        for (float time = 0; time < LongestGesture; time += 0.25f)
        {
            game.Wait(0.25f);
            Assert.Null(Hand);
        }
    }
}
