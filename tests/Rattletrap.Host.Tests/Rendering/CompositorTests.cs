/*
 * Checks what the compositor puts into its draw list: order, culling, batching, colours, passes
 * and freedom from allocation. Each test spawns objects from inline YAML into a fresh session that
 * already holds one camera, then calls Compose and reads vertices, batches or passes. DrawnQuads
 * turns each group of four vertices back into a world x, so the tests give their quads distinct
 * whole x positions and use them as labels. That works only while the camera stands at x = 0 and
 * nothing but quads is drawn.
 */
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Tests.Rendering;

public sealed class CompositorTests : IDisposable
{
    const string Rope = "SharedMaterial: Textures/rope";

    readonly Session m_session = Fixture.EmptyScene();
    readonly Compositor m_compositor = new();
    /// <summary>
    /// Field initialisers run in textual order, so the session is open before the camera is spawned
    /// into it. From z = -10 with Far at 30, the camera sees as far as z = 20.
    /// </summary>
    readonly Camera m_camera = Fixture.Spawn("{ at: [0, 0, -10], Camera: { Far: 30, Layers: [Default] } }").Require<Camera>();

    public void Dispose() => m_session.Dispose();

    [Fact]
    public void DrawsByQueueThenFromFarToNearThenInTreeOrder()
    {
        SceneObject scene = Fixture.Spawn("""
            children:
              FarButQueuedLate: { at: [5, 0, 9], QuadGraphic: { RenderQueue: 3001 } }
              Near: { at: [4, 0, -1], QuadGraphic: {} }
              First: { at: [2, 0], QuadGraphic: {} }
              Second: { at: [3, 0], QuadGraphic: {} }
              Far: { at: [1, 0, 5], QuadGraphic: {} }
            """);
        // Switching First off and on again must not move it behind Second, which lies at the same
        // depth: the tie is settled by place in the tree, not by time of activation.
        scene.Child("First").SetActive(false);
        scene.Child("First").SetActive(true);

        Assert.Equal([1, 2, 3, 4, 5], DrawnQuads());
    }

    /// <summary>
    /// The view reaches 10 up. A quad of side 1 at 10.4 still shows its lower edge at 9.9, while at
    /// 10.6 that edge is at 10.1. A scale of -3 makes the half height 1.5, so the edge comes to
    /// 9.5; the sign must not shrink the bounds.
    /// </summary>
    [Theory]
    [InlineData("at: [0, 10.4]", true)]
    [InlineData("at: [0, 10.6]", false)]
    [InlineData("at: [0, 11], scale: -3", true)]
    [InlineData("at: [0, 0, -11]", false)]
    [InlineData("at: [0, 0, 21]", false)]
    [InlineData("layer: HUD", false)]
    [InlineData("active: false", false)]
    public void DrawsOnlyWhatTheCameraSees(string placement, bool seen)
    {
        Graphic graphic = Fixture.Spawn($"{{ {placement}, QuadGraphic: {{}} }}").Require<Graphic>();

        Assert.Equal(seen, DrawnQuads().Count == 1);
        Assert.Equal(seen, graphic.IsVisible);
    }

    [Fact]
    public void OnlyAChangeOfTextureOrTilingEndsABatch()
    {
        SceneObject scene = Fixture.Spawn($$"""
            children:
              Plain: { QuadGraphic: { {{Rope}} } }
              Tinted: { QuadGraphic: { {{Rope}} } }
              Glowing: { QuadGraphic: { SharedMaterial: { Texture: Textures/rope, Additive: true } } }
              Tiled: { QuadGraphic: { {{Rope}}, Uv: [0, 0, 3, 1] } }
              Flat: { QuadGraphic: {} }
            """);
        scene.Child("Tinted").Require<Graphic>().Material.Color = new Color(1, 0, 0, 0.5f);

        DrawList list = m_compositor.Compose();

        Texture rope = Assets.Require<Texture>("Textures/rope");
        // A quad takes 6 indices, so the three untiled rope quads share one batch of 18. A Uv
        // width of 3 repeats the texture across and needs a batch of its own.
        Assert.Equal([new(rope, Tiling.None, 0, 18), new(rope, Tiling.Across, 18, 6), new DrawBatch(null, Tiling.None, 24, 6)], list.Batches.ToArray());
        // Vertices 0, 4 and 8 open the first three quads. Colours are premultiplied with alpha in
        // the top byte and red in the lowest: red at half alpha becomes 0x80000080. Additive
        // drawing keeps the colour but has alpha 0, which is why it can share the batch.
        Assert.Equal((0xFFFFFFFFu, 0x80000080u, 0x00FFFFFFu), (list.Vertices[0].Color, list.Vertices[4].Color, list.Vertices[8].Color));
    }

    [Fact]
    public void CamerasDrawTheirOwnLayersInTheirOrder()
    {
        Fixture.Spawn("{ at: [0, 0, -10], Camera: { Order: -1, Layers: [HUD], Background: '#ff0000' } }");
        Fixture.Spawn("{ at: [1, 0], QuadGraphic: {} }");
        Fixture.Spawn("{ at: [2, 0], layer: HUD, QuadGraphic: {} }");
        m_camera.Clears = false;

        Assert.Equal([2, 1], DrawnQuads());
        // The HUD camera has the lower order, so it draws first and clears to red. The main camera
        // does not clear, hence its null background, and leaves the first picture standing.
        Assert.Equal([(new Color(1, 0, 0), 1), (null, 1)], m_compositor.Compose().Passes.ToArray().Select(pass => (pass.Background, pass.BatchCount)));
    }

    [Fact]
    public void ScreenPointsCountUpwardAndMapBackToTheWorld()
    {
        m_camera.Owner.Position = new Vector3(100, 50, -10);

        // 720 pixels cover 20 units, or 36 per unit. Ten units above the camera is thus the top
        // edge, and z is the distance in front of the camera. Back again, (1000 - 640) / 36 = 10
        // units to the right.
        Assert.Equal(new Vector3(640, 720, 10), m_camera.WorldToScreen(new Vector3(100, 60, 0)));
        Assert.True(Vector3.Distance(new Vector3(110, 40, -7), m_camera.ScreenToWorld(new Vector3(1000, 0, 3))) < 1e-3f);
    }

    [Fact]
    public void ARunningSceneIsAnimatedAndDrawnWithoutAllocating()
    {
        Fixture.Spawn($$"""
            ClipPlayer: { PlayOnEnable: true, Clip: { Wrap: Loop, Tracks: { Text: { angle: { 0: 0, 1: 90 }, alpha: { 0: 1, 1: 0.5 } } } } }
            children:
              Text: { TextGraphic: { Text: one two three, Width: 3, Fit: Wrap } }
              Line: { LineGraphic: { {{Rope}}, Points: [[0, 0], [1, 1], [2, 0]] } }
              Dust: { ParticleEmitter: { Sprites: [fx_dust], Loop: true, Rate: 20 } }
            """);
        long Play(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                m_session.Step();
                m_compositor.Compose();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Warms up first, so that one-off allocations such as growing buffers and compiling
        // methods stay out of the measured 60 frames.
        Play(120);

        Assert.Equal(0, Play(60));
        Assert.Equal(3, m_compositor.Compose().Batches.Length);
    }

    /// <summary>The world x of the middle of each quad, in the order of drawing.</summary>
    List<int> DrawnQuads() =>
        [.. m_compositor.Compose().Vertices.ToArray().Chunk(4).Select(quad => (int)MathF.Round(quad.Average(vertex => vertex.Position.X) * m_camera.HalfSize.X))];
}
