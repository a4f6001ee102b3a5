/*
 * Checks what a game brings up at its start: the singletons a spawner adds, the managers and the
 * single announcement of the first scene, and also the helper that cuts a line at the edge of the
 * view.
 */
using System.Numerics;
using Rattletrap.Game.GameFrame;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.GameFrame;

public sealed class StartupTests
{
    [Fact]
    public void TheSpawnerRunsOnceAndMakesWhatThisDeviceLacks()
    {
        using Session game = Fixture.EmptyScene();
        Fixture.Declare("{ Common: {}, Present: {}, Desktop: {}, Phone: {} }");
        Scene.Create("Present");
        const string Spawner = """
            SingletonSpawner:
              m_commonSingletons: [Common, Present, Common]
              m_platformSingletons: [[[Pc, Osx], Desktop], [[Android], Phone]]
            """;
        Fixture.Spawn(Spawner, "First");
        // With the new name, a second run of the spawner would find no Common and make another,
        // which would show up among the roots below.
        Scene.Find("Common")!.Name = "Made";
        Fixture.Spawn(Spawner, "Second");

        Assert.Equal(["Present", "First", "Made", "Desktop", "Second"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void TheFirstSceneBringsUpTheManagersAndIsAnnouncedOnce()
    {
        using var game = GameSession.FromTheStart();
        int announcements = 0;
        EventManager.Connect<LevelLoadedEvent>(_ => announcements++);
        game.Step(3);

        Assert.Equal((1, false), (announcements, Loader.Instance.Owner.IsActive));
    }

    [Fact]
    public void AWayOutOfViewIsCutAtTheEdgeOfTheScreen()
    {
        using Session game = Fixture.EmptyScene();
        Fixture.Spawn("{ tag: MainCamera, at: [10, 0, -15], Camera: { Size: 9 } }");

        Assert.Equal(new Vector3(12, 3, 0), QZVBehaviour.ClipAgainstViewport(new Vector3(10, 0, 0), new Vector3(12, 3, 0)));
        // The right edge lies at x = 26, 16 to the right of the camera. That is halfway from 10 to
        // 42, so y is halfway from 0 to -4.
        Assert.Equal(new Vector3(26, -2, 0), QZVBehaviour.ClipAgainstViewport(new Vector3(10, 0, 0), new Vector3(42, -4, 0)));
    }
}
