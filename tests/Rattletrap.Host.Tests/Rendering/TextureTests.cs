/*
 * Checks the decoding of image files and the blending of terrain rim textures by a control
 * texture. The first test encodes bitmaps and decodes them whole and cut short; the second builds
 * a small rim mesh, composes a frame and reads the batches and vertex alphas.
 */
using Rattletrap.Host.Rendering;
using SkiaSharp;

namespace Rattletrap.Host.Tests.Rendering;

public sealed class TextureTests
{
    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void KnowsTheSizeOfAnImageAndRefusesAScrapOfOne(SKEncodedImageFormat format)
    {
        using SKBitmap bitmap = new(300, 20);
        byte[] image = bitmap.Encode(format, 90).ToArray();

        Texture? texture = Texture.Decode(image);

        Assert.Equal((300, 20), (texture?.Width, texture?.Height));
        // Tries every length from 0 to 23. In a PNG the size ends at byte 24, so none of these
        // scraps contains it whole.
        Assert.All(Enumerable.Range(0, 24), length => Assert.Null(Texture.Decode(image[..length])));
    }

    [Fact]
    public void TheControlTexturePicksTheRimAndFadesTheFirstOverTheSecond()
    {
        using Session session = Fixture.EmptyScene();
        Fixture.Spawn("{ at: [0, 0, -10], Camera: {} }");
        TerrainRim rim = Fixture.Spawn("""
            Terrain: { RimTextures: [{ Texture: Textures/rope, Size: [2, 1] }, { Texture: Textures/cable }] }
            children: { _curve: { TerrainRim: {} } }
            """).Require<Terrain>().Rim;
        using SKBitmap control = new(4, 1) { Pixels = [SKColors.Red, SKColors.Red, SKColors.Lime, SKColors.Lime] };
        rim.ControlTextures.Add(Texture.Decode(control.Encode(SKEncodedImageFormat.Png, 100).ToArray())!);
        // Integer division pairs the vertices: 0 and 1 at x = 0, 2 and 3 at x = 1, and so on, with
        // the odd one of each pair a unit lower.
        rim.Mesh = new Mesh
        {
            Vertices = [.. Enumerable.Range(0, 8).Select(vertex => new Vector3(vertex / 2, -(vertex % 2), 0))],
            Uvs = [.. Enumerable.Range(0, 8).Select(vertex => new Vector2(vertex / 2))],
        };

        DrawList list = new Compositor().Compose();

        // The second texture is drawn first, so that the first can fade out over it.
        Assert.Equal(["cable", "rope"], list.Batches.ToArray().Select(batch => batch.Texture!.Name));
        DrawVertex[] top = [.. list.Indices[list.Batches[1].FirstIndex..].ToArray().Distinct().Order().Select(index => list.Vertices[index])];
        // Red vertices show the rope fully and green ones not at all. Only six of the eight
        // appear, since the last stretch would be wholly transparent.
        Assert.Equal([255u, 255, 255, 255, 0, 0], top.Select(vertex => vertex.Color >> 24));
        // At 1 along the rim, a rope 2 wide gives u = 0.5; v runs from 0 at the upper vertex to 1
        // at the lower.
        Assert.Equal([new(0.5f, 0), new Vector2(0.5f, 1)], top[2..4].Select(vertex => vertex.Uv));
    }
}
