/*
 * Pins down how carts, motor wheels, sticky wheels and bellows move, as ranges of speed, lean and
 * position. Each test gives Track a drawn machine and a ground, either a slope or a list of
 * points, presses a button if there is one and lets time pass. Where something must hold all the
 * way, the check runs in the callback of Wait; otherwise only the end state is read. A change to
 * masses, friction or engine power is likely to show here first.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

/// <summary>How the plain machines feel. The levels are built on these figures.</summary>
public class DrivingTests
{
    const string Cart = "F FP F / o . o";
    const string MetalCart = "M MP M / o . o";
    const string Car = "F FP FE / om . o";

    [Fact]
    public void ACartCoastsDownASlopeOfShortEdgesWithoutCatching()
    {
        // Takes the direction of the slope and lays 300 points 0.4 units apart along it, from 4
        // units behind the start to 115.6 ahead. The many joints between short edges are what a
        // wheel could catch on.
        Vector2 step = Track.Slope(-15)[1].Normalized() * 0.4f;
        using Track track = Track.Run(Cart, [.. Enumerable.Range(-10, 300).Select(i => step * i)], tilt: -15).Wait(0.2f);

        float speed = 0;
        track.Wait(8, () =>
        {
            // Compares with the speed at the previous callback, so a sudden loss shows even if the
            // cart recovers later. The 0.01 allows for small ripples.
            Assert.True(track.Velocity.Length() > speed - 0.01f, $"It caught at {track.Position}.");
            speed = track.Velocity.Length();
        });

        Assert.InRange(speed, 9, 13);
        Assert.Equal(-15, track.Lean, 0.5);
    }

    [Theory]
    [InlineData(Cart, 2, 0, false)]
    [InlineData(Cart, 2, 12, false)]
    [InlineData(Cart, 12, 0, true)]
    [InlineData(MetalCart, 6, 0, false)]
    [InlineData(Car, 3, 12, false)]
    public void SmallDropsAreSafeAndBigOnesAreNot(string picture, float height, float tilt, bool breaks)
    {
        using Track track = Track.Run(picture, height: height, tilt: tilt).Wait(4);

        Assert.Equal(breaks, track.Machine.IsBroken());
        // The two signs of damage must agree: a part has come away from the pig just when the
        // machine counts as broken.
        Assert.Equal(breaks, track.Machine.Parts.Exists(part => !track.Machine.IsConnectedToPig(part)));
    }

    /// <summary>
    /// The same motor wheel is tried with different cells beside it. Plain F cells give 2.5 to 4 on
    /// the flat, and on a slope of 20 the machine rolls backwards at -6 to -1; with FE it still
    /// climbs that slope at 4 to 6.
    /// </summary>
    [Theory]
    [InlineData(Car, 0, 11, 14)]
    [InlineData(Car, 20, 4, 6)]
    [InlineData("FE FP F / om . o", 20, 4, 6)]
    [InlineData("F FP Fe / om . o", 10, 4, 6)]
    [InlineData("F FP FV / om . o", 30, 4, 6)]
    [InlineData("F FP F / om . o", 0, 2.5, 4)]
    [InlineData("F FP F / om . o", 20, -6, -1)]
    public void AMotorWheelClimbsAsFarAsItsPowerGoesAndStaysOnItsWheels(string picture, float slope, float slowest, float fastest)
    {
        using Track track = Track.Run(picture, Track.Slope(slope), tilt: slope).Press(PartType.MotorWheel);

        // The lean must stay within 3 degrees of the slope all the time, so a machine that rears
        // up and drops back fails too.
        track.Wait(8, () => Assert.Equal(slope, track.Lean, 3.0));

        Assert.InRange(track.Velocity.X, slowest, fastest);
    }

    [Fact]
    public void ACarTakesRollingHillsAtFullThrottleInOnePiece()
    {
        // Flat up to x = 5, then waves between 0 and 2 high with a crest each 8 pi, about 25
        // units; the first is near 17.6. At x = 5 the cosine is 1, so the wave joins the flat
        // without a step. The points run to 244.5, well past the 200 that the car must reach.
        Vector2[] hills = [.. Enumerable.Range(-10, 500).Select(i => i / 2f).Select(x => new Vector2(x, x < 5 ? 0 : 1 - MathF.Cos((x - 5) / 4)))];
        using Track track = Track.Run(Car, hills).Press(PartType.MotorWheel);

        track.WaitUntil(() => track.Position.X > 200, patience: 30);

        Assert.False(track.Machine.IsBroken());
    }

    [Theory]
    [InlineData(Cart)]
    [InlineData("F F FP F F / M M FE M M / os on om og ox")]
    [InlineData(". P . / F F F")]
    public void AMachineAtRestNeitherJittersNorCreeps(string picture)
    {
        using Track track = Track.Run(picture).Wait(3);
        Vector3 rest = track.Position;

        // The distance is taken from the first resting place, not from the last step, so even a
        // very slow creep adds up and fails.
        track.Wait(10, () => Assert.True(Vector3.Distance(rest, track.Position) < 0.005f, $"It moved to {track.Position} from {rest}."));

        Assert.True(track.Machine.IsMovementStopped());
    }

    [Fact]
    public void AWheelsPictureTurnsAsFastAsItRolls()
    {
        using Track track = Track.Run(Cart, velocity: new Vector2(3, 0)).Wait(0.3f);
        SceneObject look = track.Part<CartWheel>().Owner.Child("WheelPivot");
        (float angle, float x) = (look.Angles.Z, track.Position.X);

        track.Wait(0.25f);

        // Rolling without slip turns a wheel by distance / radius, here 0.45, and to the right
        // that is a negative angle. At about 3 units a second, a quarter second gives 0.75 / 0.45
        // = 1.67 radians or 95 degrees. The wait is kept short so that the turn stays under half a
        // circle, beyond which two angles no longer tell which way it went.
        Assert.Equal(-(track.Position.X - x) / 0.45f * Maths.DegreesPerRadian, Maths.TurnBetween(angle, look.Angles.Z), 3.0);
    }

    [Fact]
    public void StickyWheelsClimbAWall()
    {
        // A quarter circle of radius 4 round (8, 4), in steps of 10 degrees, leads from the floor
        // at (8, 0) to the wall at (12, 4) without a corner.
        Vector2[] bend = [.. Enumerable.Range(0, 10).Select(i => i * MathF.PI / 18).Select(turn => new Vector2(8 + 4 * MathF.Sin(turn), 4 - 4 * MathF.Cos(turn)))];
        using Track track = Track.Run("F FP FE / og . og", [new(-10, 0), .. bend, new(12, 60), new(20, 60)]).Press(PartType.StickyWheel);

        track.WaitUntil(() => track.Position.Y > 15);

        Assert.Equal(90, track.Lean, 2.0);
    }

    /// <summary>Only what cannot move holds a sticky wheel: a body that is carried along, as a perched bird is, does not.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void StickyWheelsClimbOnlyAWallWithoutABody(bool kinematic, bool climbs)
    {
        // The same bend, but here the ground's own wall ends at 4.5. Above that, the box carries
        // it on: its middle at 12.5 and width of 1 put its face at x = 12, from y 4 to 64.
        Vector2[] bend = [.. Enumerable.Range(0, 10).Select(i => i * MathF.PI / 18).Select(turn => new Vector2(8 + 4 * MathF.Sin(turn), 4 - 4 * MathF.Cos(turn)))];
        using Track track = Track.Build("F FP FE / og . og", [new(-10, 0), .. bend, new(12, 4.5f), new(20, 4.5f)]);
        SceneObject wall = Scene.Create("Wall");
        wall.Position = new Vector3(12.5f, 34, 0);
        wall.Add(new BoxCollider { Size = new Vector3(1, 60, 1) });
        if (kinematic)
            wall.Add(new RigidBody { IsKinematic = true });
        // The machine is built first and started only now, so that the wall is in place from the
        // first step.
        track.Start().Press(PartType.StickyWheel).Wait(8);

        Assert.Equal(climbs, track.Position.Y > 15);
    }

    [Fact]
    public void AStickyWheelWithoutPowerRollsAtASoundPitch()
    {
        using Track track = Track.Run("F F F / og . og", velocity: new Vector2(6, 0)).Wait(0.3f);

        Assert.False(track.Machine.HasActiveParts(PartType.StickyWheel, Direction.Right));
        Assert.Equal(0.1f, track.Part<StickyWheel>().Owner.GetInTree<SoundSource>()!.Pitch);
    }

    [Theory]
    [InlineData("B> FP F / . o o", 1)]
    [InlineData("FP F B< / o o .", -1)]
    public void BellowsPuffOnceInEachCycle(string picture, int way)
    {
        using Track track = Track.Run(picture).Press(PartType.Bellows).Wait(0.6f);
        // Multiplying by the way makes forward positive in both rows, so one set of ranges serves
        // the machine and its mirror image.
        float onePuff = track.Velocity.X * way;
        Assert.InRange(onePuff, 1.8f, 2.6f);

        track.Wait(0.4f).Press(PartType.Bellows).Wait(0.6f);
        // The second press comes 1 second after the first, while the bellows are still busy. It
        // adds nothing, and the cart has slowed down. The third press, at 1.6 seconds, falls in a
        // new cycle and adds a full puff.
        Assert.True(track.Velocity.X * way < onePuff);

        track.Press(PartType.Bellows).Wait(0.6f);
        Assert.True(track.Velocity.X * way > 1.5f * onePuff);
    }

    /// <summary>
    /// The scale is 1 before and after a cycle and 0.3 while the bellows are held. 0.65 is halfway,
    /// (1 + 0.3) / 2, met once on the way down at 0.25 and once on the way up at 0.95.
    /// </summary>
    [Theory]
    [InlineData(-1, 1), InlineData(0.25, 0.65), InlineData(0.7, 0.3), InlineData(0.95, 0.65), InlineData(1.2, 1)]
    public void BellowsArePressedHeldAndFilledAgain(float time, float height) => Assert.Equal(height, Bellows.CompressionScale(time), 1e-4);
}
