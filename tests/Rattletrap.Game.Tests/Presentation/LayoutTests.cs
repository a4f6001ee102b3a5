/*
 * Checks how the layout widgets place their children, using small scenes written as text and put
 * up with Show. Each test sets up one container, lets it arrange itself and reads the resulting
 * positions. Most expected values follow from centring around zero, where the first and last child
 * lie at opposite coordinates.
 */
namespace Rattletrap.Game.Tests.Presentation;

public sealed class LayoutTests : Stage
{
    /// <summary>
    /// Eight entries at 2.8 span 7 gaps, or 19.6, and fit in one row. Thirteen span 33.6 and need
    /// two, but at a pitch of 0.5 they span only 6.
    /// </summary>
    [Theory]
    [InlineData(2.8f, 8, 1)]
    [InlineData(2.8f, 13, 2)]
    [InlineData(0.5f, 13, 1)]
    public void AListTakesASecondRowOnlyWhenOneIsNotEnough(float pitch, int entries, int rows)
    {
        var list = Show("List: { from: UI/ScrollList, ScrollList: { maxRows: 2 } }").GetInTree<ScrollList>()!;
        list.offset.X = pitch;
        for (int i = 0; i < entries; i++)
            list.AddButton(Scene.Spawn(list.buttonTemplate, list.Owner).Require<Widget>());
        // The list arranges its entries during a frame, so the positions are not valid before this
        // step.
        Game.Step();

        List<Vector3> places = list.Owner.GetAllInTree<DraggableButton>().ConvertAll(entry => entry.Owner.Position);
        Assert.Equal(rows, places.DistinctBy(place => place.Y).Count());
        Assert.Equal(0, places.Min(place => place.X) + places.Max(place => place.X), 3);
        Assert.False(list.leftButton.IsActive);
    }

    [Theory]
    [InlineData(5, 3, false)]
    [InlineData(13, 2.25f, false)]
    [InlineData(20, 1.753f, true)]
    public void ARowOfButtonsTightensAndThenSqueezesToFitTheScreen(int count, float pitch, bool squeezed)
    {
        var row = Show("Row: { ButtonList: {} }").GetInTree<ButtonList>()!;
        Fixture.Declare("TwoUnitsWide: { scale: 4.8, Sprite: { m_id: white } }");
        // The loop makes one button more than count. The last one has its graphic turned off
        // below, and the row must not reserve a place for it.
        for (int i = 0; i <= count; i++)
            row.Buttons.Add(Scene.Spawn(Assets.Require<SceneObject>("TwoUnitsWide"), row.Owner));
        row.Buttons[^1].Require<Graphic>().Enabled = false;
        // Sorting also arranges the row, so it has to come after the last button is hidden.
        row.Sort(new ButtonList.NameComparer());

        List<SceneObject> shown = row.Buttons.FindAll(button => button.Require<Graphic>().Enabled);
        Assert.Equal(pitch, shown[1].Position.X - shown[0].Position.X, 2);
        Assert.Equal(-shown[0].Position.X, shown[^1].Position.X, 3);
        Assert.Equal(squeezed, row.Owner.LocalScale.X < 1);
    }

    [Fact]
    public void ACentredFlowClosesTheGapOfAnInactiveObject()
    {
        Show("Flow: { FlowLayout: { m_direction: CenterHorizontal, m_gap: 2, m_order: [./A, ./B, ./C] }, children: { A: {}, B: { active: false }, C: {} } }");
        // With a gap of 2, A and C lie at -1 and 1. If the inactive B kept its place, they would
        // lie at -2 and 2.
        Assert.Equal((-1, 1), (Scene.Find("A")!.Position.X, Scene.Find("C")!.Position.X));
    }

    [Fact]
    public void AFanSkipsMissingButtonsAndCanBeBuiltAgainWhileOpen()
    {
        var fan = Show("Fan: { ClipPlayer: {}, SliderButton: { ButtonOrder: [A, Missing, B] }, children: { A: {}, B: {} } }").GetInTree<SliderButton>()!;
        // The second round plays after the curves were rebuilt with the fan still open, and must
        // end at the same places. A missing name takes no step: B comes 2.5 after A.
        for (int round = 0; round < 2; round++)
        {
            fan.Owner.Require<ClipPlayer>().Play();
            Game.Wait(0.5f);
            Assert.Equal((3, 5.5f), (Scene.Find("A")!.Position.Y, Scene.Find("B")!.Position.Y));
            fan.RebuildCurves();
        }
    }

    [Fact]
    public void APagerRefusesToHaveNoPagesAndLeavesThoseThatGo()
    {
        var pager = Show("Pager: { PageScroller: { m_scrollPivot: ., m_pageCount: 3 } }").GetInTree<PageScroller>()!;
        pager.SetPage(2);
        // Pages count from 0, so with two pages left page 2 no longer exists and the pager falls
        // back to page 1.
        pager.PageCount = 2;

        Assert.Equal(1, pager.CurrentPage);
        Assert.Throws<ArgumentException>(() => pager.PageCount = 0);
    }
}
