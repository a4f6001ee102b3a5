/*
 * Plays scripted pointer gestures against a button drawn in the GUI pass and counts its clicks.
 */
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Tests.Rendering;

public sealed class GuiTests
{
    /// <summary>
    /// Gestures count y upward on a screen 720 high, whereas the button's rectangle counts downward
    /// from the top, so it covers 670 to 720. A drag must both start and end there to count.
    /// </summary>
    [Theory]
    [InlineData("click @50,700", 1)]
    [InlineData("click @50,20", 0)]
    [InlineData("drag @50,700 @500,700", 0)]
    [InlineData("drag @500,700 @50,700", 0)]
    public void AButtonAtTheTopLeftCountsAPressAndReleaseOnItself(string gesture, int clicks)
    {
        using Session session = Fixture.EmptyScene();
        CornerButton button = Scene.Create("Panel").Add<CornerButton>();

        session.Play(gesture);
        session.Step(3);

        Assert.Equal(clicks, button.Clicks);
    }

    sealed class CornerButton : Component
    {
        public int Clicks { get; private set; }

        protected internal override void OnGuiPass() => Clicks += Gui.Button(new Rect(0, 0, 100, 50), "Press") ? 1 : 0;
    }
}
