/*
 * Checks how the scene tree copies objects, places children in the world and turns angles into
 * rotations and back. xUnit makes a new instance for each test case, so each runs in its own empty
 * scene session, which Dispose closes.
 */
using CsCheck;

namespace Rattletrap.Host.Tests.Scenes;

public sealed class TreeTests : IDisposable
{
    readonly Session m_game = Fixture.EmptyScene();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_keeps_settings_and_remaps_references_inside_the_tree(bool active)
    {
        SceneObject outsider = Scene.Create("Outsider");
        Probe original = Fixture.Spawn("{ Probe: { Links: [{ To: ./Leaf }] }, children: { Leaf: { Probe: {} } } }").Require<Probe>();
        (original.Number, original.Scratch, original.Friend) = (3, 4, outsider);
        original.Owner.SetActive(active);

        Probe copy = Scene.Spawn(original);

        // Scratch is transient, so the copy holds 0 and not 4. Friend lies outside the copied tree
        // and still points at the same outsider.
        Assert.Equal((3, 0, outsider, active), (copy.Number, copy.Scratch, copy.Friend, copy.Owner.IsActive));
        Assert.Same(copy.Owner.Child("Leaf"), copy.Links[0].To!.Owner);
        // Had the copy shared the list of links, remapping it would have redirected the original
        // too.
        Assert.Same(original.Owner.Child("Leaf"), original.Links[0].To!.Owner);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_survives_a_change_of_parent()
    {
        SceneObject parent = Fixture.Spawn("{ at: [10, 0], turn: 90, scale: 2, children: { Leaf: { at: [1, 0, -1] } } }");
        SceneObject leaf = parent.Child("Leaf");
        // Scale 2 takes (1, 0) to (2, 0), the quarter turn makes that (0, 2), and the parent's
        // place makes it (10, 2). Depth is not scaled, so it stays -1.
        AssertNear(new Vector3(10, 2, -1), leaf.Position);

        parent.LocalAngles = new Vector3(0, 180, 0);
        // The half turn about Y replaces the quarter turn, so the scaled offset (2, 0, -1) becomes
        // (-2, 0, 1).
        AssertNear(new Vector3(8, 0, 1), leaf.Position);
        AssertNear(-Vector3.UnitX, leaf.Right);

        leaf.SetParent(Fixture.Spawn("{ at: [3, 4], turn: 30, scale: 4 }", "Other"));
        AssertNear(new Vector3(8, 0, 1), leaf.Position);
        AssertNear(-Vector3.UnitX, leaf.Right);
        AssertNear(new Vector3(2, 2, 1), leaf.WorldScale);
    }

    [Fact]
    public void Angles_read_back_as_the_same_rotation() =>
        Gen.Select(Gen.Float[-80, 80], Gen.Float[0, 360], Gen.Float[0, 360]).Sample((x, y, z) =>
        {
            Quaternion rotation = Rotations.FromAngles(new Vector3(x, y, z));
            // A quaternion and its negative are the same rotation, so only the size of the dot
            // product counts.
            return MathF.Abs(Quaternion.Dot(rotation, Rotations.FromAngles(rotation.ToAngles()))) > 0.9999f;
        });

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
