/*
 * Checks what the player sees around the level: backdrops, parallax layers, turning faces and bird
 * animations. The backdrop test moves a real camera over prefabs from the assets, while the
 * parallax and face tests build tiny scenes whose results can be worked out by hand. In all of
 * them a change takes effect only when the game steps, so measurements follow a step or a wait.
 */
namespace Rattletrap.Game.Tests.World;

public class SceneryTests
{
    /// <summary>
    /// Camera size and position, mixing close and wide views with places far out to the sides,
    /// above and below, where an edge would show first.
    /// </summary>
    static readonly (float Size, float X, float Y)[] s_views = [(10, 0, 0), (4, 400, -75), (60, -37, 150), (23, 211, -150), (4, 3, 150), (60, 400, -20)];

    [Theory]
    [InlineData("Jungle", 1024, 768)]
    [InlineData("Plateau", 1280, 720)]
    [InlineData("Cave", 2520, 1080)]
    [InlineData("Night", 2520, 1080)]
    [InlineData("Autumn", 1280, 720)]
    [InlineData("Forest", 1024, 768)]
    public void A_backdrop_leaves_no_bare_edge(string name, int width, int height)
    {
        using Session game = new(Fixture.Options with { ScreenSize = new(width, height) });
        Camera camera = Fixture.Spawn("{ tag: MainCamera, Camera: {} }").Require<Camera>();
        SceneObject backdrop = Scene.Spawn(Assets.Require<SceneObject>("Environment/Background/Backdrop_" + name));

        foreach ((float size, float x, float y) in s_views)
        {
            (camera.Size, camera.Owner.Position) = (size, new Vector3(x, y, -15));
            // Lets the layers follow the camera; without it their bounds would still belong to the
            // view before.
            game.Step();

            Vector3 low = camera.ViewportToWorld(Vector3.Zero), high = camera.ViewportToWorld(Vector3.One);
            Bounds sky = backdrop.Child("View/Sky").Require<Graphic>().Bounds;
            Assert.True(sky.Min.X < low.X && sky.Min.Y < low.Y && sky.Max.X > high.X && sky.Max.Y > high.Y);
            foreach (SceneryStrip layer in backdrop.GetAllInTree<SceneryStrip>())
            {
                // A strip has to span the width, but need not fill the height as the sky does.
                Assert.True(layer.Bounds.Min.X < low.X && layer.Bounds.Max.X > high.X, $"{layer} at size {size}");
                // Only a strip with a skirt that no other strip hides must also reach an edge
                // vertically: the lower one for Below, otherwise the upper one.
                if (layer is { m_hiddenBy: null, m_skirt: not SceneryStrip.Skirt.None })
                    Assert.True(layer.m_skirt == SceneryStrip.Skirt.Below ? layer.Bounds.Min.Y < low.Y : layer.Bounds.Max.Y > high.Y, $"{layer} at size {size}");
            }
        }
    }

    [Fact]
    public void Layers_follow_their_share_and_the_foreground_sinks()
    {
        using Session game = Fixture.EmptyScene();
        SceneObject view = Fixture.Spawn("ParallaxManager: {}", "View");
        SceneObject far = Fixture.Spawn("{ tag: ParallaxLayerFar, at: [1, 2] }", "Far");
        SceneObject front = Fixture.Spawn("tag: ParallaxLayerForeground", "Front");
        // Runs the manager once with the view at its starting place, so that the move below counts
        // as a shift from there.
        game.Step();

        view.Position = new Vector3(10, 5, 0);
        game.Step();

        // The view moves by (10, 5). The far layer goes from (1, 2) to (7, 2), which is 0.6 of the
        // shift across and none upwards. The foreground moves against the view, by -0.4 across and
        // -0.2 upwards, and so sinks as the view rises.
        Assert.Equal(new Vector3(7, 2, 0), far.Position);
        Assert.Equal(new Vector3(-4, -1, 0), front.Position);
    }

    [Fact]
    public void A_turned_face_squashes_only_the_features_that_ask_for_it_and_flattens_them()
    {
        using Session game = Fixture.EmptyScene();
        SceneObject face = Fixture.Spawn("""
            FaceRotation: { m_targets: [[./Eye, -0.1, [0, 0]], [./Snout, -0.2, [1, 1]]] }
            children: { Eye: { at: [0.3, 0.2, -0.001] }, Snout: { at: [0, 0, -0.003] } }
            """, "Face");
        face.Require<FaceRotation>().SetTargetDirection(new Vector3(1, 0.5f, 0));
        game.Step(2);

        SceneObject eye = face.Child("Eye"), snout = face.Child("Snout");
        // The eye's last pair is [0, 0], so it keeps its width and height, while the snout with
        // [1, 1] shrinks in both. Depth scale becomes 0 for the two alike.
        Assert.Equal(new Vector3(1, 1, 0), eye.LocalScale);
        Assert.True(snout.LocalScale.X < 1 && snout.LocalScale.Y < 1 && snout.LocalScale.Z == 0, $"{snout.LocalScale}");
        // The eye shifts towards the target, but its own depth offset must stay, as it keeps the
        // drawing order.
        Assert.True(eye.LocalPosition.X > 0.3f && eye.LocalPosition.Z == -0.001f, $"{eye.LocalPosition}");
    }

    [Fact]
    public void An_unknown_animation_state_is_logged_and_changes_nothing()
    {
        using Session game = Fixture.EmptyScene();
        SceneObject bird = Scene.Spawn(Assets.Require<SceneObject>("Birds/Magpie"));
        game.Step();

        bird.Require<AnimationHandler>().Play("Juggle");
        game.Wait(0.5f);

        Assert.Contains(game.Entries, entry => entry.Text.Contains("Juggle"));
        // The snoring goes on, so the animation that was playing before the unknown name has not
        // been stopped.
        Assert.True(bird.Child("Snore").Require<ParticleEmitter>().IsEmitting);
    }
}
