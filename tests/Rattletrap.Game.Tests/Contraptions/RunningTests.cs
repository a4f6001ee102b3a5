/*
 * Checks machines in motion: sharing of engine power, buttons and clicks, loss of connection,
 * counts of one-shot parts, sandbags and the pig's face. Power and connection are worked out for
 * the pieces a machine has fallen into, so several tests break joints and look at what each piece
 * has left. The search for pieces can lag behind the breaking, and a test that needs the answer at
 * once has to force it to finish.
 */
using static Rattletrap.Game.Contraptions.BasePart;
using EnginePart = Rattletrap.Game.Contraptions.Engine;

namespace Rattletrap.Game.Tests.Contraptions;

public class RunningTests
{
    /// <summary>
    /// Power grows more slowly than the number of engines: one V gives 1.5, but six give 3.846 and
    /// not 9. An engine with a gap between it and the wheel gives nothing, and then the wheel
    /// cannot be switched on.
    /// </summary>
    [Theory]
    [InlineData("FE / om", 1)]
    [InlineData("FV / om", 1.5)]
    [InlineData("Fe / om", 0.595)]
    [InlineData("FV FV FV FV FV FV / om", 3.846)]
    [InlineData("FE . F / . . om", 0)]
    public void PowerIsSharedWithinAPieceWithDiminishingReturns(string picture, float factor)
    {
        using Track track = Track.Run(picture).Wait(0.2f);
        MotorWheel wheel = track.Part<MotorWheel>();

        Assert.Equal(factor, track.Machine.GetEnginePowerFactor(wheel), 0.001);
        Assert.Equal(factor > 0, wheel.CanBeEnabled());
    }

    [Fact]
    public void AButtonBringsItsSwitchesIntoLineAndTheEngineFollows()
    {
        using Track track = Track.Run("F FP FE / om og om");
        (MotorWheel first, EnginePart engine) = (track.Part<MotorWheel>(), track.Part<EnginePart>());
        // One digit for each driven wheel from left to right, then one for the engine.
        string States() => string.Concat(track.Parts<DrivenWheel>().Append<BasePart>(engine).Select(part => part.IsEnabled() ? '1' : '0'));

        first.ProcessTouch();
        // Touching a wheel switches that wheel alone, and the engine starts because something now
        // needs it.
        Assert.Equal("1001", States());
        track.Press(PartType.MotorWheel);
        // With one wheel of the type on and one off, the button turns the rest on; it switches
        // them off only when they already agree.
        Assert.Equal("1011", States());
        track.Pig.ProcessTouch();
        Assert.Equal("1111", States());
        track.Press(PartType.MotorWheel);
        // The engine keeps running because the middle wheel, of another type, is still on.
        Assert.Equal("0101", States());
        track.Press(PartType.Engine).Press(PartType.Engine);
        Assert.Equal("0000", States());
    }

    [Fact]
    public void AClickOnAFrameReachesThePartInIt()
    {
        using Track track = Track.Run("F FP FE / o . o").Wait(0.2f);
        SceneObject camera = Scene.Create("Camera");
        (camera.Tag, camera.Position) = ("MainCamera", new Vector3(0, 0, -10));
        Vector3 onScreen = camera.Add<Camera>().WorldToScreen(track.Part<EnginePart>().Position);

        // The invariant format keeps a decimal point in the coordinates; a decimal comma would
        // clash with the one that separates them.
        track.Session.Play(FormattableString.Invariant($"click @{onScreen.X},{onScreen.Y}"));

        Assert.True(track.Part<EnginePart>().IsEnabled());
    }

    [Fact]
    public void ButtonsAreOrderedFromLeftToRightWhereverTheBalloonsAre()
    {
        using Track track = Track.Build("om F F / . Egg . / . . B>");
        // The type is changed before the start, so the running machine takes the egg between wheel
        // and bellows for a balloon when it orders the buttons.
        track.Part<Egg>().m_partType = PartType.Balloon;
        track.Start();

        List<PartType> order = track.Machine.PartPlacements.ConvertAll(placement => placement.partType);
        Assert.True(order.IndexOf(PartType.MotorWheel) < order.IndexOf(PartType.Bellows));
    }

    [Fact]
    public void AnEngineShakenOutOfItsFrameTakesItsPowerWithIt()
    {
        using Track track = Track.Run("F FP FE / om . o").Press(PartType.Engine).Wait(0.5f);
        EnginePart engine = track.Part<EnginePart>();

        // With no strength left, the joint breaks under the next load, and the wait gives that
        // time to happen.
        engine.Owner.Require<Joint>().BreakForce = 0;
        track.Wait(0.2f);
        engine.ProcessTouch();

        // A touch must not switch on an engine that has lost its frame.
        Assert.Equal((null, false, false), (engine.m_enclosedInto, engine.IsEnabled(), track.Machine.HasEngine));
        // What drives the wheel now is the pig's own effort, about a quarter of an engine, and its
        // sweat shows it.
        Assert.InRange(track.Machine.GetEnginePowerFactor(track.Part<MotorWheel>()), 0.2f, 0.3f);
        Assert.True(track.Pig.sweatLoop.IsEmitting);
    }

    [Fact]
    public void AForcedSearchIsFinishedHoweverManyPiecesThereAre()
    {
        using Track track = Track.Run("FP " + string.Join(' ', Enumerable.Repeat("F", 120)));
        BasePart last = track.Machine.FindPartAt(120, 0)!;
        foreach (Contraption.JointConnectionStruct record in track.Machine.Joints)
            record.joint!.DestroyComponentNow();
        track.Machine.ForgetBrokenJoints();
        // The joints are gone but the search has not caught up, so the old answer still stands.
        Assert.True(track.Machine.IsConnectedToPig(last));

        track.Machine.FinishConnectedComponentSearch();

        Assert.False(track.Machine.IsConnectedToPig(last));
        // A width of one cell shows that the bounds now cover only the pig's piece and not the 120
        // loose frames.
        Assert.Equal(1, track.Machine.BoundingBox().Width, 0.01);
    }

    [Fact]
    public void AFallBeforeTheFirstRiseOfATypeIsIgnored()
    {
        using Track track = Track.Run("P / F");
        Contraption machine = track.Machine;
        // The type has no entry yet, so this fall is dropped and the rise after it counts to 1.
        // For Left below, the fall is kept, and the same rise only brings the count back to 0.
        machine.ChangeOneShotPartAmount(PartType.Rocket, Direction.Up, -1);
        machine.ChangeOneShotPartAmount(PartType.Rocket, Direction.Up, 1);
        Assert.True(machine.HasOneShotParts(PartType.Rocket, Direction.Up));

        // Once the type has an entry, each of its directions counts from there.
        machine.ChangeOneShotPartAmount(PartType.Rocket, Direction.Left, -1);
        machine.ChangeOneShotPartAmount(PartType.Rocket, Direction.Left, 1);
        Assert.False(machine.HasOneShotParts(PartType.Rocket, Direction.Left));
    }

    [Fact]
    public void ABunchOfSandbagsIsDroppedBagByBag()
    {
        using Track track = Track.Run("F FP F . / F s3 F s1 / F . F . / F . F .").Wait(2);
        // A bag whose centre is above 0.6 counts as still hanging; one lying on the ground is
        // lower.
        int Hanging() => track.Parts<Sandbag>().Count(bag => bag.Position.Y > 0.6f);

        for (int left = 3; left > 0; left--)
        {
            Assert.Equal(left, Hanging());
            Assert.True(track.Machine.HasActiveParts(PartType.Sandbag, Direction.Right));
            track.Press(PartType.Sandbag).Wait(1.5f);
        }

        Assert.Equal(0, Hanging());
        Assert.False(track.Machine.HasActiveParts(PartType.Sandbag, Direction.Right));
        Assert.False(track.Machine.IsBroken());
    }

    [Fact]
    public void SandbagsOfTheBottomRowLieOnTheGroundAndNotUnderIt()
    {
        using Track track = Track.Run("F FP F . / o s3 o s2").Wait(2);

        Assert.All(track.Parts<Sandbag>(), bag => Assert.InRange(bag.Position.Y, 0.1f, 1));
    }

    /// <summary>
    /// The slope falls 12 over 45, close to the 15 degrees of tilt the cart starts with, and ends
    /// at x = 40 in a drop of 33 to level ground. That gives a ride, a fall and a landing in one
    /// run.
    /// </summary>
    [Fact]
    public void ThePigsFaceTellsHowTheRideIsGoing()
    {
        using Track track = Track.Run("M MP M / on . on", [new(-5, 0), new(40, -12), new(40.1f, -45), new(200, -45)], tilt: -15, glued: true);
        List<Pig.Expressions> faces = [Pig.Expressions.Normal];

        // The callback adds a face only when it differs from the last one, so the list holds
        // changes and not steps.
        track.Wait(30, () =>
        {
            if (track.Pig.CurrentExpression != faces[^1])
                faces.Add(track.Pig.CurrentExpression);
        });

        // Later changes are left open except for the last, since the tumbling after the landing
        // may add more.
        Assert.Equal([Pig.Expressions.Normal, Pig.Expressions.Grin, Pig.Expressions.FearfulGrin, Pig.Expressions.Fear2, Pig.Expressions.Hit], faces.Take(5));
        Assert.Equal(Pig.Expressions.Normal, faces[^1]);
        Assert.InRange(track.Pig.traveledDistance, 70, 150);
    }
}
