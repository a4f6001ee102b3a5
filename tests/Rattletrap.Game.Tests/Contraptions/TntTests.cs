/*
 * Checks how TNT is set off and what its blast does to pig, neighbours, loose bodies and joints.
 * Three tests run a small machine through Track, drawn as a picture with one cell per coordinate,
 * and ask which parts still exist. The push test instead calls Blast.SetOff on a bare body in an
 * empty scene.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class TntTests
{
    /// <summary>
    /// The TNT stands at 1, 4 and 10. Touching the first also sets off the one at 4, and the one at
    /// 10 survives until its button is pressed.
    /// </summary>
    [Fact]
    public void A_blast_throws_the_pig_and_sets_off_its_neighbour_but_not_a_far_one()
    {
        using Track track = Track.Run("P X . . X . . . . . X").Wait(0.5f);
        track.Part<TNT>().ProcessTouch();
        track.Wait(1);
        Assert.True(track.Position.X < -10);
        Assert.Equal(10, Assert.Single(track.Parts<TNT>()).m_coordX);
        Assert.True(track.Machine.HasActiveParts(PartType.TNT, Direction.Right));

        track.Press(PartType.TNT).Wait(0.1f);
        Assert.False(track.Machine.HasActiveParts(PartType.TNT, Direction.Right));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Only_a_hard_knock_sets_it_off(float height, bool explodes)
    {
        using Track track = Track.Run("X . . . . . P", height: height).Wait(2);
        Assert.Equal(explodes, !track.Parts<TNT>().Any());
    }

    [Theory]
    [InlineData(0.5f, 1, 1, 1)]
    [InlineData(4, 1, 1, 0.125f)]
    [InlineData(1, 0.2f, 1, 0.5f)]
    [InlineData(1, 0.05f, 1, 0.05f)]
    [InlineData(1, 1, 2, 0.5f)]
    public void The_push_falls_with_distance_and_is_less_for_the_light_and_the_partly_reached(float distance, float mass, int colliders, float share)
    {
        using Session game = Fixture.EmptyScene();
        RigidBody body = Scene.Create("Body").Add(new RigidBody { Mass = mass });
        body.Position = new Vector3(distance, 0, -3);
        // The second collider lies 10 further along X, beyond the blast, so half of them are
        // reached and the share is 0.5.
        for (int i = 0; i < colliders; i++)
            body.Owner.Add(new CircleCollider { Center = new Vector3(10 * i, 0, 0) });
        Blast.SetOff(default, 5, 10);
        Assert.Equal(10 * share, body.Velocity.X * mass, 0.001f);
    }

    [Fact]
    public void What_only_the_TNT_had_joined_is_apart_afterwards()
    {
        using Track track = Track.Run("FP X F").Wait(0.5f);
        Frame beyond = track.Parts<Frame>().Last();
        Assert.True(track.Machine.IsConnectedToPig(beyond));
        track.Press(PartType.TNT).Wait(0.2f);
        Assert.False(track.Machine.IsConnectedToPig(beyond));
    }
}
