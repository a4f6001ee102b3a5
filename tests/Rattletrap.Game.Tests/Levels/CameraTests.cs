/*
 * Checks where the camera looks and how wide its view is: on the opening flight, under wheel,
 * pinch, drag and click, and while it follows a run. A test opens a Yard or a GameSession, puts
 * input into InputQueue or clicks through the game, and then steps frames, because input takes
 * effect only as frames run. Several conditions given to WaitUntil also assert, so a view that
 * goes wrong on the way fails the test even if it ends in the right place. The helpers read the
 * current camera and level through static properties, so a game must be open before they are used.
 */
using Rattletrap.Game.Tests.Screens;
using Rattletrap.Tools;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;
using GameState = Rattletrap.Game.Levels.LevelManager.GameState;

namespace Rattletrap.Game.Tests.Levels;

public sealed class CameraTests
{
    static readonly Vector2 Sky = new(640, 560);

    static Camera View => Camera.Main!;

    static LevelManager Level => QZVBehaviour.levelManager!;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheOpeningFliesFromTheGoalToTheGridWithinTheLimitsAndAPressHurriesIt(int width, int height)
    {
        // The flight is timed once undisturbed and once with a press, so the hurried one is
        // measured against the same level and screen. It must take less than a quarter of the
        // time, yet more than 0.1 seconds, so that it remains a flight and not a jump.
        float patient = Fly(press: false);
        Assert.InRange(Fly(press: true), 0.1f, patient / 4);

        float Fly(bool press)
        {
            using GameSession game = GameSession.InLevel("Level_1_01", GameSession.NewOptions with { ScreenSize = new Resolution(width, height) });
            game.Step(2);
            Assert.True(Sees(Level.GoalPosition!.Position));
            // The start must be out of sight here, or seeing it at the end would not prove that
            // the view moved.
            Assert.False(Sees(Level.StartingPosition!.Owner.Position));

            game.WaitUntil(() => Level.gameState == GameState.PreviewMoving);
            float start = Clock.Time;
            if (press)
                game.Click(Vector2.One);
            game.WaitUntil(() =>
            {
                AssertWithinLimits();
                return Level.gameState == GameState.Building;
            });
            float duration = Clock.Time - start;
            // The duration is taken before this wait, because the view may still be settling on
            // the grid when the state has already changed to Building.
            game.WaitUntil(() => QZVBehaviour.ingameCamera!.IsShowingBuildGrid(0.1f), patience: 2);
            Assert.True(Sees(Level.StartingPosition.Owner.Position));
            return duration;
        }
    }

    [Fact]
    public void TheWheelLeadsToTheOverviewOutToTheLimitsAndBack()
    {
        using Yard yard = new();
        Turn(-1, until: () => Level.gameState == GameState.PreviewWhileBuilding);

        // Widening a view that touches the top must push it down in the same frame.
        View.Owner.Position = View.Owner.Position.WithY(Level.m_cameraLimits.topLeft.Y - View.Size);
        // The comparison is exact, so the zoom has to stop on the limit itself and not just come
        // near it.
        Turn(-1, until: () => View.Size == IngameCamera.CAMERA_MAX_ZOOM);
        Turn(1, until: () => Level.gameState == GameState.Building);
        Assert.InRange(View.Size, 8, IngameCamera.CAMERA_PREVIEW_ZOOM);

        // The condition also supplies the input: each time it is not yet met, it turns the wheel
        // once more. The limits are checked first, so the frame that meets the condition is
        // checked too.
        void Turn(int notches, Func<bool> until) => yard.Game.WaitUntil(() =>
        {
            AssertWithinLimits();
            if (until())
                return true;
            InputQueue.TurnWheel(notches);
            return false;
        });
    }

    [Fact]
    public void APinchLeadsToTheOverviewAndBack()
    {
        using Yard yard = new(device: "Android");
        // Fingers closing from 400 to 40 pixels apart widen the view to the overview; spreading
        // them from 40 to 600 brings it back.
        Pinch(400, 40);
        Assert.Equal(GameState.PreviewWhileBuilding, Level.gameState);
        Pinch(40, 600);
        Assert.Equal(GameState.Building, Level.gameState);

        void Pinch(float from, float to)
        {
            const int Frames = 30;
            for (int frame = 0; frame <= Frames; frame++)
            {
                TouchPhase phase = frame == 0 ? TouchPhase.Began : frame == Frames ? TouchPhase.Ended : TouchPhase.Moved;
                // Both fingers keep the same distance from Sky, so their midpoint stands still and
                // the gesture holds no drag. At 400 pixels apart they are 200 to either side.
                Vector2 half = Vector2.UnitX * Maths.Mix(from, to, (float)frame / Frames) / 2;
                InputQueue.Touch(new Touch(1, phase, Sky - half));
                InputQueue.Touch(new Touch(2, phase, Sky + half));
                yard.Game.Step();
            }
            yard.Game.Wait(1);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragKeepsTheWorldUnderThePointerAndOnlyAFlickCoasts(bool flick)
    {
        using Yard yard = new();
        Level.SetGameState(GameState.PreviewWhileBuilding);
        yard.Game.Wait(2);
        // The point of the world under the pointer as the drag begins, kept to compare with the
        // one under it at the end.
        Vector3 grabbed = QZVBehaviour.ScreenToZ0(Sky);

        // A rest of 0.3 seconds with the button held takes the speed out of the drag; letting go
        // at once makes it a flick.
        Vector2 pointer = DragLeft(yard, rest: flick ? 0 : 0.3f);
        yard.Game.Wait(1);

        // Zero means that the grabbed point is still under the pointer. Dragging left moves the
        // view right, so coasting on gives a positive slip.
        float slip = QZVBehaviour.ScreenToZ0(pointer).X - grabbed.X;
        Assert.True(flick ? slip > 2 : MathF.Abs(slip) < 0.01f, $"the world slipped by {slip}");
    }

    [Fact]
    public void TheOverviewOfAPausedRunCanBeZoomed()
    {
        using Yard yard = new();
        yard.Build("FP").Play();
        Level.SetGameState(GameState.PreviewWhileRunning);
        InputQueue.TurnWheel(-3);
        yard.Game.Wait(2);
        Assert.True(View.Size > IngameCamera.CAMERA_PREVIEW_ZOOM + 3, $"the size is {View.Size}");
    }

    [Fact]
    public void TheCameraKeepsUpWithAFastPig()
    {
        using Yard yard = new();
        Contraption machine = yard.Build("F FP F / o . o").Play().Level.m_contraptionRunning!;
        yard.Game.WaitUntil(() =>
        {
            // The speed is set again at every check, so that friction and slopes can't slow the
            // machine down before the pig has passed x = 40.
            machine.Parts.ForEach(part => part.Owner.Require<RigidBody>().Velocity = new Vector3(15, 0, 0));
            Assert.True(Sees(machine.m_pig!.Position));
            return machine.m_pig.Position.X > 40;
        });
    }

    /// <summary>A tower of frames eleven rows high, which stands on its wheels taller than the narrowest view of a run.</summary>
    const string TallMachine = """
        backdrop: Night
        terrain: ["M -40 0 H 90 V -10 H -40 Z"]
        start: 0
        goal: 60
        grid: 2x11
        stock: { Pig: 1, WoodenFrame: 20, CartWheel: 2 }
        challenges: [{ time: 10 }, { box: [30, ^1] }]
        solutions:
          - build: ["F F", "F F", "F F", "F F", "F F", "F F", "F F", "F F", "F F", "FP F", "o o"]
        """;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheViewWidensToKeepATallMachineClearOfTheButtons(int width, int height)
    {
        // The source is parsed here only to get the design of its solution for the driver; the
        // session below loads the same text by itself.
        LevelSource level = new("TestLevel", Yaml.Parse(TallMachine, "TallMachine"), LevelKit.Read(Workspace.Current));
        using GameSession game = GameSession.InLevelSource(TallMachine, GameSession.NewOptions with { ScreenSize = new Resolution(width, height) });
        Driver driver = new(game);
        driver.Arrive();
        driver.Build(level.Solutions[0].Design);
        game.Click("PlayButton");
        game.Wait(3);

        Camera hud = GuiManager.Instance.FindCamera()!;
        // Parts and buttons are drawn by different cameras, so both are turned into screen
        // rectangles before they are compared. Disabled graphics cover nothing and are left out.
        Rect[] buttons = [.. Scene.Find("InGameFlightMenu")!.GetAllInTree<Graphic>().Where(graphic => graphic.Enabled).Select(graphic => FramingTests.OnScreen(graphic.Bounds, hud))];
        foreach (BasePart part in Level.m_contraptionRunning!.m_parts)
        {
            Rect area = FramingTests.OnScreen(part.Owner.GetAllInTree<Graphic>().Select(graphic => graphic.Bounds).Aggregate((a, b) => a.Including(b)), View);
            Assert.True(area.Y >= 0 && area.YMax <= height, $"the {part.m_partType} at {part.m_coordX},{part.m_coordY} is off the screen");
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so edges that just touch are allowed.
            Assert.DoesNotContain(buttons, button => area.X < button.XMax && button.X < area.XMax && area.Y < button.YMax && button.Y < area.YMax);
        }
    }

    [Fact]
    public void AViewDraggedOffThePigStaysAWhileAndThenComesToRestOnIt()
    {
        using Yard yard = new();
        BasePart pig = yard.Build("FP").Play().Level.m_contraptionRunning!.m_pig!;
        // One drag moves the pointer 375 pixels; two of them take the view far enough to lose the
        // pig.
        DragLeft(yard, rest: 0.3f);
        DragLeft(yard, rest: 0.3f);
        yard.Game.Wait(3);
        Assert.False(Sees(pig.Position));

        // The longer the frames, the further one step of the way back can overshoot.
        const double SlowFrame = 1 / 20.0;
        for (double time = 0; time < 10; time += SlowFrame)
        {
            Host.Engine.RunFrame(SlowFrame);
            // The camera has nine seconds to get back. Checking the whole last second, about
            // twenty frames, also catches a view that keeps swinging past the pig.
            if (time > 9)
                Assert.InRange(View.Owner.Position.X - pig.Position.X, -0.1f, 0.1f);
        }
    }

    /// <summary>
    /// Two clicks 0.1 seconds apart end the run and go back to building, while 2 seconds apart they
    /// count as single clicks and leave the overview open.
    /// </summary>
    [Theory]
    [InlineData(0.1f, GameState.Building)]
    [InlineData(2, GameState.PreviewWhileRunning)]
    public void OnlyATrueDoubleClickGivesUpARunFromItsOverview(float secondsBetween, GameState state)
    {
        using Yard yard = new();
        yard.Build("FP").Play();
        yard.Game.Click("PreviewButton");
        yard.Game.Click(Sky - Vector2.UnitY * 200);
        yard.Game.Wait(secondsBetween);
        yard.Game.Click(Sky - Vector2.UnitY * 200);
        Assert.Equal(state, Level.gameState);
    }

    [Fact]
    public void EachSnapshotFlashesAndThenResumesTheRunOnce()
    {
        using Yard yard = new();
        yard.Build("FP").Play();
        int resumed = 0;
        // Connected after Play, so the start of the run isn't counted and the number of
        // resumptions equals the number of shots.
        EventManager.Connect<GameStateChanged>(change => resumed += change.state == GameState.Running ? 1 : 0);
        for (int shots = 1; shots <= 2; shots++)
        {
            EventManager.Send(new UIEvent(UIEvent.Type.Snapshot));
            yard.Game.Step(2);
            Assert.True(GameTime.IsPaused() && View.Flash > 0.9f);
            yard.Game.WaitUntil(() => !GameTime.IsPaused());
            // The flash must be gone and the colours full again by the time the run goes on. The
            // second shot shows that nothing is left over from the first, such as a handler that
            // would resume twice.
            Assert.Equal((shots, 0, 1), (resumed, View.Flash, View.Saturation));
        }
    }

    /// <summary>
    /// Asks about a box without size at z = 0, so the depth at which an object stands doesn't
    /// affect the answer.
    /// </summary>
    static bool Sees(Vector3 point) => View.Sees(new Bounds(point.WithZ(0), Vector3.Zero));

    static void AssertWithinLimits()
    {
        Rect limits = Level.m_cameraLimits.Area;
        // On each axis, this is how far the view could still move outwards before crossing a
        // limit. With limits 100 wide, a view 16 to either side and a centre 30 off the middle, 50
        // - 16 - 30 leaves 4.
        Vector2 room = new Vector2(limits.Width, limits.Height) / 2 - View.HalfSize - Vector2.Abs(View.Owner.Position.XY() - limits.Center);
        // A view that touches a limit has a room of zero, which rounding can push slightly below.
        Assert.True(room is { X: > -0.001f, Y: > -0.001f }, $"the view is past the limits by {-room}");
    }

    /// <summary>Drags across the sky, and tells where the pointer let go.</summary>
    static Vector2 DragLeft(Yard yard, float rest)
    {
        Vector2 pointer = Sky;
        InputQueue.MoveMouse(pointer);
        InputQueue.SetButton(MouseButton.Left, true);
        // The press is given frames of its own, so that the drag starts from Sky and not from the
        // first moved position.
        yard.Game.Step(2);
        for (int frame = 0; frame < 15; frame++)
        {
            InputQueue.MoveMouse(pointer -= new Vector2(25, 0));
            yard.Game.Step();
        }
        // The button is still down during the rest; this is what separates a drag that stops from
        // a flick.
        yard.Game.Wait(rest);
        InputQueue.SetButton(MouseButton.Left, false);
        yard.Game.Step(2);
        return pointer;
    }
}
