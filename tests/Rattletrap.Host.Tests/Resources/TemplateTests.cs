/*
 * Checks the template language for scene objects: inheritance, nesting, parameters and the
 * reporting of mistakes. Each test declares YAML through Fixture, then either loads the resulting
 * template as an asset and reads the merged values, or runs the content check over it.
 */
using Rattletrap.Host.Tests.Scenes;

namespace Rattletrap.Host.Tests.Resources;

public sealed class TemplateTests : IDisposable
{
    readonly Session m_game = Fixture.EmptyScene();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_template_inherits_nests_and_takes_parameters()
    {
        Fixture.Declare("""
            Test/Leaf:
              params: { number: ~, side: Left }
              Probe: { Number: $number, Friend: .. }
              children: { $(side)Ear: {} }
            Test/Base:
              layer: Ground
              Probe: { Number: 1, Links: [{ Weight: 2 }] }
              children:
                Kept: { from: Test/Leaf, with: { number: 5 }, at: [1, 2] }
                Dropped: {}
            Test/Derived:
              from: Test/Base
              Probe: { Number: 2 }
              children: { Kept: { turn: 90 }, Dropped: ~ }
            """);

        Probe derived = Assets.Require<Probe>("Test/Derived");
        // A null child in the derived template removes the inherited one, so only Kept is left.
        SceneObject kept = Assert.Single(derived.Owner.Children);
        // Number is overridden while Links comes from the base. The empty Calls shows that loading
        // a template runs none of the hooks recorded there.
        Assert.Equal((2, 2f, ""), (derived.Number, derived.Links[0].Weight, derived.Calls));
        // The path ".." leads to the parent, and it must be the parent in the derived template
        // rather than the one in Test/Base or Test/Leaf.
        Assert.Equal((5, derived.Owner), (kept.Require<Probe>().Number, kept.Require<Probe>().Friend));
        // Adding a turn keeps the position given by the base, since the entries for Kept are
        // merged.
        Assert.Equal((new Vector3(1, 2, 0), 90), (kept.LocalPosition, MathF.Round(kept.LocalAngles.Z)));
        // The name is built from the default of side, and the layer comes down from the root
        // through two levels.
        Assert.Equal(Layers.IndexOf("Ground"), kept.Child("LeftEar").Layer);
    }

    [Fact]
    public void The_check_reports_every_mistake_with_its_line()
    {
        Fixture.Declare("""
            Test/Faulty:
              tag: Blunt
              Prube: {}
              Probe:
                Nomber: 1
                Number: many
                Friend: Test/Missing
                Links: [{ To: ./Nobody }]
            Test/Orphan: { from: Test/Nothing }
            Test/Circle: { from: Test/Circle }
            """);

        IReadOnlyList<ContentException> errors = ContentCheck.Run();

        Assert.All(errors, error => Assert.Equal("fixture.yaml", error.Place.File));
        // Lines count from the start of the declared text. Only 1 and 4, the headings of Faulty
        // and its valid Probe, are free of mistakes. Sorting leaves the order of reporting open.
        Assert.Equal([2, 3, 5, 6, 7, 8, 9, 10], errors.Select(error => error.Place.Line).Order());
    }
}
