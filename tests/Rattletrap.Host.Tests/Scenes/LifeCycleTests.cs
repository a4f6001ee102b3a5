/*
 * Checks the life of objects and components: waking, starting, enabling, destruction, scene
 * changes, searches, routines and restarts. The tests attach a Probe, which logs its hooks in
 * Calls, then step the session and compare the log. The expectations treat a read of Calls as
 * taking only what came since the previous read, so an extra read would change later results.
 * Destruction and starting happen within a step, which is why tests step before checking them.
 */
namespace Rattletrap.Host.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    readonly Session m_game = Fixture.EmptyScene();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_component_wakes_with_its_first_activation_and_starts_once_later()
    {
        SceneObject root = Fixture.Spawn("{ Probe: {}, children: { Late: { active: false, Probe: {} } } }");
        Probe late = root.Child("Late").Require<Probe>();
        Assert.Equal("wake enabled", root.Require<Probe>().Calls);

        m_game.Step();
        Assert.Equal(("start", ""), (root.Require<Probe>().Calls, late.Calls));

        late.Owner.SetActive(true);
        m_game.Step();
        root.SetActive(false);
        root.SetActive(true);
        m_game.Step();
        // Switching the parent off and on reaches the child as disabled and enabled, but does not
        // wake or start it again.
        Assert.Equal("wake enabled start disabled enabled", late.Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_fields_usable()
    {
        SceneObject root = Fixture.Spawn("children: { Leaf: { tag: Goal, Probe: { Number: 7 } } }");
        Probe leaf = Scene.Find<Probe>()!;
        root.Destroy();
        // Destroy only marks the tree; until the step ends, the leaf still exists.
        Assert.True(leaf.Exists());

        m_game.Step();
        Assert.False(leaf.Exists());
        // The destroyed component still answers reads of its fields, although searches no longer
        // find it.
        Assert.Equal((7, "wake enabled start disabled destroyed"), (leaf.Number, leaf.Calls));
        Assert.Equal((null, null, null), (Scene.Find("Leaf"), Scene.FindTagged("Goal"), Scene.Find<Probe>()));
    }

    [Fact]
    public void A_scene_change_destroys_all_but_the_survivors()
    {
        Fixture.DeclareScene("Next", "{ Newcomer: { Probe: { Friend: /Other } }, Other: {} }");
        Probe old = Scene.Create("Old").Add<Probe>();
        Probe survivor = Scene.Create("Survivor").Add<Probe>();
        survivor.Owner.SurvivesLoads = true;

        SceneLoad load = Scene.Load("Next");
        m_game.WaitUntil(() => load.IsDone);

        Probe newcomer = Scene.Find("Newcomer")!.Require<Probe>();
        Assert.Equal("wake enabled start disabled destroyed", old.Calls);
        Assert.Equal("wake enabled start loaded", survivor.Calls);
        // A newcomer hears of the load before its start, whereas the survivor had started long
        // before.
        Assert.Equal("wake enabled loaded start", newcomer.Calls);
        // Friend names an object declared after Newcomer, so references must be resolved once the
        // whole scene is built.
        Assert.Same(Scene.Roots[^1], newcomer.Friend);
    }

    [Fact]
    public void Searches_and_messages_skip_inactive_objects()
    {
        SceneObject root = Fixture.Spawn("children: { Twin: { tag: Goal, active: false, Probe: {} }, Twin#2: { tag: Goal, Probe: { Enabled: false } } }");
        SceneObject visible = root.Children[1];
        // The suffix #2 only keeps the YAML keys apart: the second child is found under the name
        // Twin. A disabled component is still found; an inactive object is not.
        Assert.Equal((visible, visible, visible), (Scene.Find("Twin"), Scene.FindTagged("Goal"), Scene.Find<Probe>()?.Owner));

        root.SendToTree("Hear", "hello");
        // The inactive twin was never woken and got no message. The disabled one woke without
        // "enabled" and still heard it.
        Assert.Equal(["", "wake hello"], root.GetAllInTree<Probe>(includeInactive: true).Select(probe => probe.Calls));
    }

    [Fact]
    public void An_exception_in_a_hook_spares_the_frame_but_fails_the_session()
    {
        int frames = 0;
        Scene.Create("Faulty").Add<Probe>().EachFrame = () => throw new InvalidOperationException("boom");
        Scene.Create("Sound").Add<Probe>().EachFrame = () => frames++;

        // The exception surfaces from Step only after the frame, so the other object's hook has
        // run once.
        Assert.Contains("boom", Assert.Throws<ScriptException>(() => m_game.Step()).Message);
        Assert.Equal(1, frames);
    }

    /// <summary>
    /// The routine counts at 0 and 1 seconds, so 1.5 seconds give 2. Disabling the component does
    /// not stop it. Paused time never reaches the second count, and a blink ends the routine
    /// without resuming it on reactivation.
    /// </summary>
    [Theory]
    [InlineData("nothing", 2)]
    [InlineData("disable", 2)]
    [InlineData("pause", 1)]
    [InlineData("blink", 1)]
    [InlineData("destroy", 1)]
    public void A_routine_runs_on_game_time_and_ends_for_good_with_a_deactivation(string interruption, int stepsReached)
    {
        int steps = 0;
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                steps++;
                yield return Wait.Seconds(1);
            }
        }

        Probe probe = Scene.Create("Host").Add<Probe>();
        probe.StartRoutine(Count());
        probe.Enabled = interruption != "disable";
        Clock.TimeScale = interruption == "pause" ? 0 : 1;
        probe.Owner.SetActive(interruption != "blink");
        probe.Owner.SetActive(true);
        if (interruption == "destroy")
            probe.DestroyComponent();

        m_game.Wait(1.5f);
        Assert.Equal(stepsReached, steps);
    }

    [Fact]
    public void A_restart_repeats_the_dice_and_forgets_the_scene()
    {
        float first = Dice.Fraction();
        Scene.Create("Leftover").SurvivesLoads = true;
        m_game.Wait(1);

        m_game.Restart();
        // The same first number shows that the dice are seeded anew. Even an object marked to
        // survive loads is gone.
        Assert.Equal((first, 0f, 0), (Dice.Fraction(), Clock.Time, Scene.Roots.Count));
    }
}
