/*
 * Checks that a condition switches the collider and graphic of its own object and the graphics of
 * its direct children, but nothing deeper. The same object is read twice, once while building and
 * once after Play and a pause event.
 */
namespace Rattletrap.Game.Tests.World;

public class VisibilityTests
{
    [Theory]
    [InlineData("IsPausedWhileRunning", false, true)]
    [InlineData("IsPausedWhileRunning, not: true", true, false)]
    [InlineData("HasContraption", false, false)]
    [InlineData("ShowEngineButton", true, false)]
    [InlineData("HasRockets, not: true", true, true)]
    public void A_condition_switches_an_object_and_its_direct_children(string condition, bool whileBuilding, bool inThePause)
    {
        using Yard yard = new("FP", "");
        SceneObject button = Fixture.Spawn($$"""
            VisibilityCondition: { condition: {{condition}} }
            QuadGraphic: {}
            BoxCollider: { IsTrigger: true }
            children: { Icon: { QuadGraphic: {}, children: { Badge: { QuadGraphic: {} } } } }
            """);
        // Yields four flags: the button's collider, then the graphics of button, Icon and Badge.
        // Badge is a grandchild, so its flag stays true in both states.
        bool[] Shown() => [button.Require<Collider>().Enabled, .. button.GetAllInTree<Graphic>().Select(graphic => graphic.Enabled)];
        Assert.Equal([whileBuilding, whileBuilding, whileBuilding, true], Shown());

        yard.Play();
        EventManager.Send(new UIEvent(UIEvent.Type.Pause));
        yard.Game.Step(2);

        Assert.Equal([inThePause, inThePause, inThePause, true], Shown());
    }
}
