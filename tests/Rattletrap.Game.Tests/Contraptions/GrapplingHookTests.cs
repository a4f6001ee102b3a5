/*
 * Fires a hook on a cable from small machines and follows it through flight, hold, reeling in,
 * release and rewinding. The tests wait on conditions with a time limit, because the moment the
 * hook lands or returns comes from the physics. The hook head is a separate object looked up in
 * the scene, and its distance from the launcher part shows how much cable is out. A last test
 * checks the brackets that tie the launcher to its neighbours.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Tests.Contraptions;

public class GrapplingHookTests
{
    const string Climber = "Hook@45 . / FP F / o o";

    /// <summary>Level ground with a roof at a height of 10 from x = 60 on, that juts out from a far wall.</summary>
    static Vector2[] Cave => [new(-100, 0), new(140, 0), new(140, 10), new(60, 10), new(60, 14), new(200, 14)];

    [Fact]
    public void A_hook_shot_far_from_the_start_holds_reels_and_swings_until_it_is_let_go()
    {
        using Track track = Track.Run(Climber, Cave, velocity: new Vector2(20, 0));
        GrapplingHook hook = track.Part<GrapplingHook>();
        // The roof starts at x = 60, so the shot must wait until the cart is under it, or the hook
        // would have nothing to catch.
        track.WaitUntil(() => track.Position.X > 62).Press(PartType.GrapplingHook).WaitUntil(track.Machine.GetHangingFromHook, 1);
        Vector3 anchor = Scene.Find<Hook>()!.Owner.Position;
        Assert.Equal(10, anchor.Y, 0.1f);

        // Passing the anchor to the right and then to the left proves a swing, and the six seconds
        // after that let the cable reel in.
        track.WaitUntil(() => track.Position.X > anchor.X + 1 && track.Position.Y > 3, 5);
        track.WaitUntil(() => track.Position.X < anchor.X - 1, 5).Wait(6);
        // Reeling stops short of the anchor, and its sounds must stop with it.
        Assert.InRange(Vector2.Distance(anchor.XY(), hook.Position.XY()), 0.3f, 1.7f);
        Assert.DoesNotContain(hook.Owner.GetAllInTree<SoundSource>(), sound => sound.IsPlaying);
        Assert.False(track.Machine.IsBroken());

        track.Press(PartType.GrapplingHook).WaitUntil(() => track.Position.Y < 3, 3);
        Assert.False(track.Machine.GetHangingFromHook());
        Assert.False(hook.IsEnabled());
    }

    [Fact]
    public void A_miss_comes_back_and_can_be_shot_again_but_not_hurried()
    {
        using Track track = Track.Run(Climber).Wait(0.5f);
        GrapplingHook hook = track.Part<GrapplingHook>();
        for (int shot = 0; shot < 2; shot++)
        {
            track.Press(PartType.GrapplingHook).WaitUntil(() => hook.m_State == GrapplingHook.State.Rewind, 1.5f);
            // An unobstructed shot turns back at a length of about 20.
            Assert.Equal(20, Vector3.Distance(Scene.Find<Hook>()!.Body.Position, hook.Position), 1f);
            // A press during the rewind must neither restart the shot nor cut the rewind short.
            track.Press(PartType.GrapplingHook);
            Assert.Equal(GrapplingHook.State.Rewind, hook.m_State);
            track.WaitUntil(() => !hook.IsEnabled(), 1.5f).Wait(0.2f);
        }
        Assert.Equal(0.5f, track.Position.X, 0.1f);
    }

    [Fact]
    public void A_cable_pulled_too_far_tears_loose()
    {
        using Track track = Track.Run("FP Hook@315", height: 8).Press(PartType.GrapplingHook);
        track.WaitUntil(track.Machine.GetHangingFromHook, 1);
        // The whole machine is thrown away from the anchor at once, so the strain falls on the
        // cable and not on the welds.
        track.Machine.Parts.ForEach(part => part.m_rigidBody.Velocity = new Vector3(-60, 5, 0));
        track.WaitUntil(() => !track.Machine.GetHangingFromHook(), 1);
        Assert.InRange(Vector3.Distance(Scene.Find<Hook>()!.Body.Position, track.Part<GrapplingHook>().Position), 19, 24);
    }

    /// <summary>
    /// Expected names are in alphabetical order because the found ones are sorted before comparing.
    /// A launcher without neighbours still shows its bottom bracket.
    /// </summary>
    [Theory]
    [InlineData("Hook@45", "Bottom")]
    [InlineData("F / Hook@45", "TopLeft")]
    [InlineData("F Hook^ / . F", "Left Top")]
    public void Brackets_reach_for_the_neighbours(string picture, string brackets)
    {
        using Track track = Track.Run(picture);
        List<Graphic> shown = track.Part<GrapplingHook>().Owner.Child("Attachments").GetAllInTree<Graphic>();
        Assert.Equal(brackets.Split(' ').Select(side => side + "Attachment"), shown.Select(bracket => bracket.Owner.Name).Order());
    }
}
