/*
 * Checks ropes as they tow, carry a load, snap and get cut, first in whole machines and then
 * through the two force curves alone. Once a rope is cut its halves belong to different pieces, so
 * connection to the pig can be asked for a single segment by its collider.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class RopeTests
{
    /// <summary>
    /// The motorised cart pulls the pig's cart behind it. Its lead must stay within reach while the
    /// rope holds and grow past twice that once it is cut.
    /// </summary>
    [Theory]
    [InlineData("FP F Rope F FE F / o o . om . om", 10)]
    [InlineData("FP F Rope Rope F FE F / o o . . om . om", 16)]
    public void A_rope_tows_until_it_is_cut(string picture, float reach)
    {
        using Track track = Track.Run(picture).Wait(0.5f).Press(PartType.MotorWheel).Wait(8);
        MotorWheel tractor = track.Part<MotorWheel>();
        Assert.True(track.Position.X > 20);
        Assert.InRange(tractor.Position.X - track.Position.X, 2, reach);
        Assert.True(track.Machine.IsConnectedToPig(tractor));

        track.Press(PartType.Rope).Wait(8);
        Assert.True(tractor.Position.X - track.Position.X > 2 * reach);
        Assert.False(track.Machine.IsConnectedToPig(tractor));
        Assert.False(track.Machine.HasActiveParts(PartType.Rope, Direction.Right));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(60, true)]
    public void A_rope_holds_a_hanging_load_but_snaps_under_a_jerk(float speed, bool snaps)
    {
        using Track track = Track.Run("F / Ropev / FP / M", height: 100, glued: true);
        // The top frame is fixed in the air, so the rope carries everything below it. A speed of
        // 60 gives a downward impulse of 180, and 0 leaves only the weight.
        track.Machine.FindPartAt(0, 3)!.m_rigidBody.IsKinematic = true;
        track.Pig.m_rigidBody.AddImpulse(new Vector3(0, -3 * speed, 0));
        track.Wait(5);
        Assert.Equal(snaps, track.Part<Rope>().IsCut());
        Assert.Equal(snaps, track.Position.Y < 95);
    }

    /// <summary>
    /// The cut falls just before the touched segment, so index 3 leaves three on the left. Index 0
    /// is raised to 2 and index 7 lowered to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 6)]
    public void A_touch_cuts_where_it_lands_but_leaves_two_segments_on_either_side(int touched, int leftSegments)
    {
        using Track track = Track.Run("FP Rope F");
        Rope rope = track.Part<Rope>();
        List<Collider> segments = rope.Owner.GetAllInTree<Collider>();
        rope.ProcessTouch(segments[touched].Owner.Position.WithZ(0));
        Assert.Equal(segments.Take(leftSegments), segments.Where(rope.IsLeftPart));
        Assert.True(track.Machine.IsConnectedToPig(rope, segments[0]));
        Assert.False(track.Machine.IsConnectedToPig(rope, segments[^1]));
    }

    [Fact]
    public void Links_and_ends_pull_by_their_curves()
    {
        // A link's force changes sign at a length of 0.45, pushing below it and pulling above.
        Assert.Equal([-5, 0, 12.4, 70, 140], new[] { 0.3f, 0.45f, 0.6f, 1.5f, 3 }.Select(length => Math.Round(Rope.LinkForce(length), 1)));
        // An end is slack at 0.9 and reaches half of its final 300 at 1.2, with the rise about
        // even on both sides of that point.
        Assert.Equal([0, 31, 150, 268, 300], new[] { 0.9f, 1.1f, 1.2f, 1.3f, 2 }.Select(stretch => Math.Round(Rope.Tension(stretch * 4.72f))));
    }
}
