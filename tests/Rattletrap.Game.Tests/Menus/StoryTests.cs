/*
 * Plays the comics, the credits and the way into a star level with taps, drags and wheel turns,
 * and checks timing, movement and the scene that follows. Positions are in world units and pointer
 * moves in pixels, so the drag tests also check the scale between the two. Most checks depend on
 * the exact waits before them.
 */
namespace Rattletrap.Game.Tests.Menus;

public sealed class StoryTests : MenuTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AnOpeningTakesTheSameTimeOnAnyScreenAndEndsWithItsLastPanelInView(int width, int height)
    {
        Start(width: width, height: height);
        Open("Episode2Start");
        float seconds = Scene.Find<ComicPlayer>()!.GetComicPageTime(0);
        Assert.Equal(6.1f, seconds, 0.1f);

        // The last strip does not fade out.
        Game.Wait(seconds - 0.7f);
        // The button is still hidden 0.7 s before the end and can be followed 0.3 s before it.
        Assert.False(IsShown("ContinueButton"));
        Game.Wait(0.4f);

        UnmanagedSprite strip = Scene.Find<UnmanagedSprite>()!;
        Assert.InRange(strip.Owner.Position.X + strip.Size.X / 2, 12, ReferenceScreen.VisibleWidth / 2);
        Assert.Equal("L0", Follow("ContinueButton"));

        // The comic has now been played, so the same button leads to the level selection instead
        // of the first level.
        Open("Episode2Start");
        Assert.Equal("Episode1LevelSelection", Follow("ContinueButton"));
    }

    [Theory]
    [InlineData(CutscenePlayer.Type.EpisodeEnd, "EpisodeSelection")]
    [InlineData(CutscenePlayer.Type.EpisodeOneTime, "L0")]
    [InlineData(CutscenePlayer.Type.EpisodeContinue, "L1")]
    public void ATapOffersTheWayOnWhichDependsOnTheKindOfComic(CutscenePlayer.Type type, string next)
    {
        Start();
        Open("Episode2Start");
        // The kind is changed after the scene has opened but before the tap that brings up the
        // button.
        Scene.Find<ComicPlayer>()!.m_cutsceneType = type;

        Game.Click("@640,360");

        Assert.Equal(next, Follow("ContinueButton"));
        Assert.True(CutscenePlayer.WasPlayed("Episode2Start"));
    }

    [Fact]
    public void ATallComicStopsUnderThePointerGlidesAfterAFlickAndKeepsToItsEnds()
    {
        Start();
        Open("Episode2End");
        UnmanagedSprite comic = Scene.Find<UnmanagedSprite>()!;
        float Top() => comic.Owner.Position.Y + comic.Size.Y / 2;
        Assert.Equal(-7, Top(), 0.3f);

        Game.Play("move @640,100\npress\nmove @640,280\nwait 0.3");
        float held = Top();
        Game.Wait(1);
        // Exact equality holds only if the comic does not creep at all under a held pointer.
        Assert.Equal(held, Top());

        // There is no wait between the move and the release, so the comic still has speed to glide
        // with.
        Game.Play("move @640,460\nrelease");
        float released = Top();
        Game.Wait(0.25f);
        Assert.True(Top() - released > 1.5f);

        // Both wheel turns go far past the ends: the first must stop with the lower edge in view,
        // the second with the upper edge at 10.
        Game.Play("wheel -100\nwait 1");
        Assert.InRange(Top() - comic.Size.Y, -8, -4);
        Game.Play("wheel 100");
        Assert.Equal(10, Top(), 0.3f);
    }

    [Fact]
    public void TheCreditsFollowAHeldDragAndStartAgainAtTheOtherEnd()
    {
        Start();
        Open("MainMenu");
        Game.Play("click GearButton\nwait 0.5\nclick CreditsButton\nmove @640,180\npress");
        SceneObject scroller = Scene.Find("Scroller")!;
        float pressed = scroller.Position.Y;

        Game.Play("move @640,360\nwait 1");
        // The pointer moved 180 pixels, which is 5 units.
        Assert.Equal(pressed + 5, scroller.Position.Y, 0.05f);

        // Each name is there once, with its shadow.
        Assert.Equal(2, scroller.GetAllInTree<TextGraphic>().Count(line => line.Text == "MonoGame"));

        Game.Play("release");
        // Scrolling past one end carries on from the other, so the heights are not simply the
        // largest for up and the smallest for down.
        foreach ((int notches, float y) in new[] { (10, 254f), (-10, 25f) })
        {
            Game.Play($"wheel {notches}");
            Assert.Equal(y, scroller.LocalPosition.Y, 0.1f);
        }
        Game.Play("click Credits/CloseButton\nuntil MainMenuPage");
    }

    /// <summary>
    /// A tap after 0.5 s comes too early and leaves about 2 s to wait; one after 1.2 s ends the
    /// scene at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1.2f, 0)]
    public void TheWayIntoAStarLevelCanBeSkippedAfterASecond(float tapTime, float secondsLeft)
    {
        Start();
        Manager.LoadSceneDirectly("StarLevelTransition");
        Game.FinishLoading();
        Game.Wait(tapTime);

        Game.Click("@640,360");
        float tapped = Clock.Time;
        Game.WaitUntil(() => Manager.IsInGame());

        Assert.Equal(secondsLeft, Clock.Time - tapped, 0.6f);
    }
}
