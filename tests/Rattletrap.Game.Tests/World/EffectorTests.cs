/*
 * Checks how zones and ready-made forces change the velocity of free bodies. Gravity is off for
 * the bodies under test, so a change in speed comes from the effector or from contact with it.
 */
namespace Rattletrap.Game.Tests.World;

public class EffectorTests
{
    [Fact]
    public void An_effector_lets_go_of_a_body_that_it_listed_twice()
    {
        using Session game = Fixture.EmptyScene();
        Fixture.Spawn("{ BoxCollider: { IsTrigger: true, Size: [2, 2, 1] }, Effector: { m_interactionTypeList: [RigidBody, CircleCollider] } }", "Zone");
        RigidBody ball = Fixture.Spawn("{ RigidBody: { UseGravity: false }, CircleCollider: { Radius: 0.5 } }").Require<RigidBody>();
        RigidBody box = Fixture.Spawn("{ at: [0, 1.2], RigidBody: { UseGravity: false }, BoxCollider: {} }", "Box").Require<RigidBody>();

        game.Wait(0.3f);
        // The ball matches both listed types, RigidBody and CircleCollider, and is pushed twice;
        // the box matches only the first.
        Assert.Equal(2 * box.Velocity.X, ball.Velocity.X, 0.01f);

        // The zone reaches to 1 and the ball's radius is 0.5, so beyond 2 it is clear. A steady
        // speed then shows that both entries were dropped.
        game.WaitUntil(() => ball.Position.X > 2);
        float speed = ball.Velocity.X;
        game.Wait(1);
        Assert.Equal(speed, ball.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData("Bumper", 3, -2, 12)]
    [InlineData("Bumper", -3, 2, 0)]
    [InlineData("Magnet", 5, 0, -10)]
    [InlineData("Vent", 1, 0, 16)]
    public void Forces_move_a_free_body(string force, float height, float speed, float speedAfterOneSecond)
    {
        using Session game = Fixture.EmptyScene();
        Scene.Spawn(Assets.Require<SceneObject>("Forces/" + force));
        RigidBody ball = Fixture.Spawn("{ RigidBody: { UseGravity: false }, CircleCollider: { Radius: 0.5 } }").Require<RigidBody>();
        (ball.Owner.Position, ball.Velocity) = (new Vector3(0, height, 0), new Vector3(0, speed, 0));

        game.Wait(1);

        // The last argument is a tolerance of 1, not a number of decimals.
        Assert.Equal(speedAfterOneSecond, ball.Velocity.Y, 1f);
    }
}
