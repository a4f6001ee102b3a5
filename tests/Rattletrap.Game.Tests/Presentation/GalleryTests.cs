using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Presentation;

/// <summary>Plays the scene that shows every widget with the real pointer and keys.</summary>
public sealed class GalleryTests : IDisposable
{
    /// <summary>
    /// The desktop is larger than the window, so that switching to full screen visibly changes the
    /// width from 1280 to 2048.
    /// </summary>
    readonly GameSession m_game = GameSession.InScene("Widgets", GameSession.NewOptions with { DesktopSize = new Resolution(2048, 1536) });

    public GalleryTests() => m_game.Step(2);

    static int Presses => Scene.Find<WidgetGallery>()!.Presses;

    static ScrollList List => Scene.Find<ScrollList>()!;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// OnRelease needs the release to happen on the button, so pressing alone or dragging away
    /// gives 0. OnPress acts at the press and again when the held pointer returns, which makes 2.
    /// OnSwipe ignores both a click and a downward drag. An open dialog keeps clicks from the
    /// buttons behind it until it is closed.
    /// </summary>
    [Theory]
    [InlineData("click OnRelease", 1)]
    [InlineData("move OnRelease; press", 0)]
    [InlineData("drag OnRelease OnRelease+0,-3", 0)]
    [InlineData("move OnPress; press", 1)]
    [InlineData("move OnPress; press; move OnPress+0,-3; move OnPress; release", 2)]
    [InlineData("click OnSwipe; drag OnSwipe OnSwipe+0,-3", 0)]
    [InlineData("click Locked", 0)]
    [InlineData("click Key; click Locked", 1)]
    [InlineData("click Gear; wait 0.5; click Ask; click OnRelease", 0)]
    [InlineData("click Gear; wait 0.5; click Ask; wait 0.5; click Close; click OnRelease", 1)]
    public void ButtonsActivateEachInItsOwnWay(string script, int presses)
    {
        m_game.Act(script);
        Assert.Equal(presses, Presses);
    }

    [Fact]
    public void AHeldButtonActivatesEveryFrameWhileThePointerStaysOnIt()
    {
        m_game.Act("move OnHold; press");
        // The count is taken after the press, which may itself have activated the button. From
        // here five frames on the button add 5, and five frames away from it add nothing.
        int before = Presses;
        m_game.Step(5);
        m_game.Play(Gestures.Move("OnHold+0,-3"));
        m_game.Step(5);

        Assert.Equal(before + 5, Presses);
    }

    [Fact]
    public void ASwipeCountsOnceHoweverOftenItsButtonWasEnabled()
    {
        SceneObject button = Scene.Find("OnSwipe")!;
        // Enabling the button a second time must not make it listen twice, or the one swipe below
        // would count as 2.
        button.SetActive(false);
        button.SetActive(true);
        m_game.Act("move OnSwipe; press");
        m_game.Play(Gestures.Move("OnSwipe+0,3").Concat(Gestures.Release()));

        Assert.Equal(1, Presses);
    }

    [Fact]
    public void AButtonGrowsUnderTheMouseEvenWhilePausedAndShrinksWhilePressed()
    {
        SceneObject button = Scene.Find("OnHold")!;
        // With game time stopped, the button can only grow if its animation runs on real time.
        GameTime.Pause(true);
        m_game.Act("move OnHold; wait 0.2");
        Assert.Equal(button.Require<Button>().mouseOverScale, button.LocalScale.X, 3);

        m_game.Act("press; wait 0.2");
        Assert.Equal(1, button.LocalScale.X, 3);
    }

    [Fact]
    public void APulseFollowsItsOwnCommandUntilThePointerComes()
    {
        var clip = Fixture.Spawn("{ from: UI/PulsingButton, with: { icon: build }, at: [-12, 0], Button: { eventToSend: UIEvent Building } }").Require<ClipPlayer>();
        // A pulse meant for another command must leave this button still. Only the Building event,
        // which matches its eventToSend, starts the clip.
        EventManager.Send(new PulseButtonEvent(UIEvent.Type.OpenTutorial, true));
        Assert.False(clip.IsPlaying);
        EventManager.Send(new PulseButtonEvent(UIEvent.Type.Building, true));
        m_game.Wait(0.3f);
        Assert.True(clip.Owner.LocalScale.X > 1.1f);

        // Passing over the button is enough to end the pulse. The scale must return to exactly 1
        // and not stay where the animation was broken off.
        m_game.Act("move Fixture; move @5,300; wait 0.3");
        Assert.Equal((false, 1), (clip.IsPlaying, clip.Owner.LocalScale.X));
    }

    [Fact]
    public void TheListStartsAtItsLeftBorderAndItsArrowsReachBothEnds()
    {
        // One arrow is judged by its graphic and the other by its collider, so the test covers
        // both what is seen and what can be clicked.
        static (bool, bool) Arrows() => (List.leftButton.GetInTree<Graphic>()!.Enabled, List.rightButton.GetInTree<Collider>()!.Enabled);

        float start = List.ScrollOffset;
        Assert.Equal((false, true), Arrows());
        m_game.Act("click Right/Button; wait 0.5");
        Assert.Equal((true, false), Arrows());
        // The two ends lie at equal distances on either side of zero, so the right end is the
        // start with its sign turned.
        Assert.Equal(-start, List.ScrollOffset, 2);
        m_game.Act("click Left/Button; wait 0.5");
        Assert.Equal(start, List.ScrollOffset, 2);
    }

    [Fact]
    public void AnEntryIsPulledOutUpwardWhileASidewaysDragScrollsAndCoasts()
    {
        float start = List.ScrollOffset;
        // The drag goes 6 up and only 2 sideways, so it pulls the entry out and leaves the scroll
        // offset untouched.
        m_game.Drag("icon_fan", "icon_fan+2,6");
        Assert.Equal(("icon_fan", start), (Scene.Find("Dropped")!.Require<Sprite>().Id, List.ScrollOffset));

        Vector2 entry = ((Target)"icon_tnt").Pixel;
        m_game.Drag(entry, entry - new Vector2(108, 0));
        // While the pointer drags, the list moves between 3 and 3.5. The rest, up to a total of 4
        // to 6, comes from coasting after the release.
        Assert.InRange(List.ScrollOffset - start, 3, 3.5f);
        m_game.Wait(2);
        Assert.InRange(List.ScrollOffset - start, 4, 6);
    }

    /// <summary>
    /// A drag of 100 pixels to the left turns the page and one of 70 does not. A drag to the right
    /// on the first page has nowhere to go. A swipe that begins on a button still turns the page,
    /// and the button must not count it.
    /// </summary>
    [Theory]
    [InlineData("drag @1000,300 @900,300", 1)]
    [InlineData("drag @1000,300 @930,300", 0)]
    [InlineData("drag @300,300 @1000,300", 0)]
    [InlineData("drag OnRelease @200,500", 1)]
    public void ASwipeTurnsThePageAndPressesNothing(string script, int page)
    {
        m_game.Act(script + "; wait 3");

        Assert.Equal(0, Scene.Find(page == 0 ? "Pages/First" : "Pages/Second")!.Position.X, 1);
        Assert.NotNull(Scene.Find($"Dot{page + 1}/SpriteOn"));
        Assert.Equal(0, Presses);
    }

    [Fact]
    public void TheFieldTakesKeysOnlyAfterAClickOnIt()
    {
        // Typing before the first click and after the click elsewhere is ignored. In between,
        // Backspace leaves the field empty, "oinks" is typed and the second Backspace removes the
        // s.
        m_game.Act("type no; click Field; key Backspace; type oinks; key Backspace; click @5,300; type no");
        Assert.Equal("oink", Scene.Find<TextField>()!.Content);
    }

    [Fact]
    public void ANoticeIsPutUpOnceAndReportsItsDismissal()
    {
        int closed = 0;
        SceneObject popup = PopupFactory.CreatePopup("Notice", "no such key", () => closed++);
        // The second call returns the popup that is already up. Its text does not replace the
        // first one, and one dismissal runs a single callback, so closed ends at 1.
        Assert.Same(popup, PopupFactory.CreatePopup("Notice", "GALLERY_NOTICE", () => closed++));
        m_game.Act("wait 0.5; click OkButton");

        Assert.Equal(("no such key", 1, false), (popup.Child("Panel/Message").Require<TextGraphic>().Text, closed, popup.IsActive));
    }

    [Fact]
    public void FTogglesFullScreenAndPinnedObjectsFollowTheEdge()
    {
        m_game.Act("key F; wait 0.1");
        Assert.Equal((true, 2048), (Screen.IsFullScreen, Screen.Width));
        // Mute keeps its 128 pixels from the right edge at the new width. The pig entry must
        // likewise stay near the left edge.
        Assert.Equal(2048 - 128, ((Target)"Mute").Pixel.X, 1);
        Assert.InRange(((Target)"Right/Button").Pixel.X, 1948, 2048);
        Assert.InRange(((Target)"icon_pig").Pixel.X, 100, 300);

        m_game.Act("key F; wait 0.1");
        Assert.Equal((false, 1280), (Screen.IsFullScreen, Screen.Width));
    }

    [Fact]
    public void SMutesUntilTheButtonUnmutesEvenAfterARestart()
    {
        m_game.Tap(Key.S);
        // The restart shows that the mute is stored and not just held by the running mixer.
        m_game.Restart();
        Assert.Equal(0, Mixer.Volume);
        Assert.NotNull(Scene.Find("AudioOffButton"));

        m_game.Click("Mute");
        Assert.Equal(1, Mixer.Volume);
        Assert.Null(Scene.Find("AudioOffButton"));
    }

    [Fact]
    public void HoldingAnEntryOverTheScreenAllocatesNothing()
    {
        // The wait lets the scene settle, so that one-time allocations are over before the
        // measurement begins.
        m_game.Act("move icon_fan; press; move Bubble; wait 2");
        // The counter covers this thread alone, and sixty frames must leave it unchanged to the
        // byte.
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_game.Step(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
