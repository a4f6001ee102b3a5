/*
 * Checks how GuiManager hands pointer and key input to widgets: who owns a press, what a second
 * finger may do, what makes a double click, and what layers and dialogs hold back. A test shows
 * widgets through Show, plays fingers or gestures, then compares what a Spy heard or what the
 * pointer reports. The session from Stage starts as a PC, so tests with fingers call
 * UseTouchScreen before they show anything.
 */
namespace Rattletrap.Game.Tests.Presentation;

public sealed class PointerTests : Stage
{
    /// <summary>
    /// The boxes cover x from -4 to -2 and from 2 to 4, so a finger at 0 touches neither.
    /// </summary>
    const string TwoWidgets = """
        A: { at: [-3, 0], BoxCollider: { Size: [2, 2, 0.1] }, Spy: {} }
        B: { at: [3, 0], BoxCollider: { Size: [2, 2, 0.1] }, Spy: {} }
        """;

    /// <summary>Writes down what it is sent, a run of drags as one.</summary>
    sealed class Spy : Widget
    {
        readonly List<InputEvent.EventType> m_heard = [];

        public bool Multitouch { get; set; }

        public string Heard => string.Join(' ', m_heard).Replace("Mouse", "");

        public override bool AllowMultitouch() => Multitouch;

        protected override void OnInput(InputEvent input)
        {
            // Without this merging, the expected strings would depend on how many frames a drag
            // lasted.
            if (input.type != InputEvent.EventType.Drag || m_heard is not [.., InputEvent.EventType.Drag])
                m_heard.Add(input.type);
        }
    }

    /// <summary>
    /// In the second case the finger presses A and lifts over B: A goes on hearing Drag after its
    /// Leave but gets no Release, and B hears only Enter and Leave. In the last case the press
    /// lands between the widgets, so neither owns the finger.
    /// </summary>
    [Theory]
    [InlineData(new[] { -3f }, "Press Enter Drag Release Leave", "")]
    [InlineData(new[] { -3f, 3 }, "Press Enter Drag Leave Drag", "Enter Leave")]
    [InlineData(new[] { -3f, 3, -3 }, "Press Enter Drag Leave Drag Enter Return Drag Release Leave", "")]
    [InlineData(new[] { 0f, -3, 3 }, "Enter Leave", "Enter Leave")]
    public void AFingerBelongsToTheWidgetThatItPressed(float[] path, string heardByA, string heardByB)
    {
        // This replaces the whole session, so widgets shown before it would be lost.
        UseTouchScreen();
        Show(TwoWidgets);
        foreach ((int index, float x) in path.Index())
            Finger(1, index == 0 ? TouchPhase.Began : TouchPhase.Moved, x);
        Finger(1, TouchPhase.Ended, path[^1]);

        Assert.Equal((heardByA, heardByB), (Named<Spy>("A").Heard, Named<Spy>("B").Heard));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Press Enter Drag")]
    public void ASecondFingerWorksOnlyWidgetsThatAllowItAndMovesDownWhenTheFirstLifts(bool allowed, string heard)
    {
        UseTouchScreen();
        Show(TwoWidgets);
        Named<Spy>("B").Multitouch = allowed;
        Finger(1, TouchPhase.Began, -3);
        Finger(2, TouchPhase.Began, 3);
        // The second finger is counted even when the widget under it refuses it.
        Assert.Equal((2, heard), (GuiManager.TouchCount, Named<Spy>("B").Heard));

        Finger(1, TouchPhase.Ended, -3);
        Game.Step(2);
        // Finger 2 moves down to pointer 0, and the slot it leaves reports -1.
        Assert.Equal((2, -1), (GuiManager.GetPointer(0).fingerId, GuiManager.GetPointer(1).fingerId));
        Finger(2, TouchPhase.Ended, 3);
        // Moving down does not make up for a refused press: B hears the release only if it was
        // allowed the press.
        Assert.Equal(allowed, Named<Spy>("B").Heard.Contains("Release"));
    }

    [Theory]
    [InlineData(0.2f, 99, true)]
    [InlineData(0.2f, 100, false)]
    [InlineData(0.4f, 0, false)]
    public void TwoQuickReleasesCloseTogetherAreADoubleClick(float pause, int distance, bool expected)
    {
        Game.Click(new Vector2(300, 300));
        Game.Wait(pause);
        Game.Play(Gestures.Move(new Vector2(300 + distance, 300)).Concat(Gestures.Press()).Concat(Gestures.Release()));

        Assert.Equal(expected, GuiManager.GetPointer().doubleClick);
    }

    [Fact]
    public void ANewLayerLiesBeforeTheOldOneAndShutsItOut()
    {
        Show(TwoWidgets + "\nFront: { at: [0, 0, -3] }");
        SceneObject upper = Show("Front: { at: [0, 0, -1] }", "Upper");
        // Smaller z lies nearer the camera, so -5 puts the new layer before the old one's child at
        // local -3, with the camera farther out at -8.
        Assert.Equal((-5, -8), (upper.Position.Z, GuiManager.Instance.FindCamera()!.Owner.Position.Z));
        Game.Click("A");
        Assert.Empty(Named<Spy>("A").Heard);

        upper.SetActive(false);
        Game.Click("A");
        Assert.Contains("Release", Named<Spy>("A").Heard);
    }

    [Fact]
    public void AScreenWithoutLayersCanBeClickedAfterTheLayersWentBottomFirst()
    {
        SceneObject lower = Show("Front: { at: [0, 0, -3] }", "Lower"), upper = Show("Front: {}", "Upper");
        // The lower layer goes first, so the upper one is removed when nothing is left beneath it.
        lower.DestroyNow();
        upper.DestroyNow();
        Fixture.Spawn("{ layer: HUD, BoxCollider: {}, Spy: {} }", "Plain");

        Game.Click("Plain");
        Assert.Contains("Release", Named<Spy>("Plain").Heard);
    }

    [Fact]
    public void ADialogInsideALayerOpensAtTheSameDepthEveryTime()
    {
        var dialog = Show("Inner: { from: UI/Dialog }").Child("Inner").Require<Dialog>();
        dialog.Open();
        // A depth that was pushed forward on each opening would differ the second time.
        float first = dialog.Owner.Position.Z;
        dialog.Close();
        dialog.Open();

        Assert.Equal(first, dialog.Owner.Position.Z);
    }

    [Fact]
    public void DialogsKeepKeysAndPointerFromTheScreenAndCloseTopFirst()
    {
        SceneObject screen = Show("First: { from: UI/Dialog }\nSecond: { from: UI/Dialog }");
        List<string> happened = [];
        KeyListener.keyReleased += key => happened.Add($"screen heard {key}");
        // The dialogs are opened in tree order, which leaves Second on top.
        foreach (Dialog dialog in screen.GetAllInTree<Dialog>(includeInactive: true))
        {
            dialog.onClose += () => happened.Add(dialog.Owner.Name);
            dialog.Open();
        }

        // The button stays down from here on. S reaches neither the screen's listener nor the mute
        // switch, and this Escape closes Second.
        Game.Act("press; key S; key Escape");
        Assert.False(GuiManager.GetPointer().dragging);
        Assert.False(AudioManager.Instance.AudioMuted);
        // The first Escape closes First, and only the next one gets through to the screen.
        Game.Act("key Escape; key Escape");
        Assert.True(GuiManager.GetPointer().dragging);
        Assert.Equal(["Second", "First", "screen heard Escape"], happened);
    }

    [Fact]
    public void NothingIsHeardWhileDispatchIsOff()
    {
        Show(TwoWidgets);
        GuiManager.Instance.IsEnabled = false;
        Game.Act("click A; key F");

        Assert.Equal(("", false), (Named<Spy>("A").Heard, Screen.IsFullScreen));
    }
}
