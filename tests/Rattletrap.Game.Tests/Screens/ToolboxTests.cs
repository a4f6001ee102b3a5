/*
 * Checks the toolbox tray and its three power-ups, from opening the tray to spending or returning
 * what was applied. Stocked gives two of each power-up and opens the tray, and PressAll then
 * applies them to the prototype machine. Tests compare the counts in GameProgress, the texts and
 * animations on the buttons, and the flags and graphics of the machine. A press takes from the
 * stock at once, so a return shows as the count going back up.
 */
using static Rattletrap.Game.Tests.Screens.Playing;
using static Rattletrap.Game.Tests.Screens.Yard;

namespace Rattletrap.Game.Tests.Screens;

public sealed class ToolboxTests
{
    const string Stock = "[Pig, 1], [WoodenFrame, 3], [MotorWheel, 1], [Engine, 1]";
    const string Driven = "FP FE / om .", Loose = "P";

    static readonly string[] s_buttons = ["SuperGlueButton", "SuperMagnetButton", "TurboChargeButton"];

    static (int Glue, int Magnets, int Turbo) Stocks => (GameProgress.SuperGlueCount(), GameProgress.SuperMagnetCount(), GameProgress.TurboChargeCount());

    /// <summary>
    /// Joins the amount and the current animation's name, such as "1 Used", so that one comparison
    /// covers both for the three buttons in the order of s_buttons.
    /// </summary>
    static IEnumerable<string> Faces => s_buttons.Select(button => $"{TextOf(button + "/AmountText")} {Scene.Find(button)!.Require<SpriteAnimation>().Current!.name}");

    [Fact]
    public void TheFirstOpeningShowsTheBookAndThenTheOpenTray()
    {
        using Yard yard = new();
        Assert.False(Shows("SuperGlueButton"));
        // This yard does not set the tutorial key, so the first press on the box brings up the
        // book before the tray.
        yard.Game.Press("Toolbox/Box", thenWait: 1.2f);
        Assert.Equal(110, Scene.Find<TutorialBook>()!.CurrentPage);
        yard.Game.CloseBook();
        yard.Game.Wait(0.5f);
        Assert.True(Shows("SuperGlueButton"));

        // The second press comes while the tray is still sliding.
        yard.Game.Click("Toolbox/Box");
        yard.Game.Press("Toolbox/Box");
        Assert.Equal((false, LevelManager.GameState.Building), (Shows("SuperGlueButton"), Level.gameState));
    }

    /// <summary>
    /// The numbers are the stock after the run, from 2 at the start. The driven machine spends one
    /// of each, leaving 1; the lone pig gets glue and turbo charge back, making 2. The magnet is
    /// spent in both cases.
    /// </summary>
    [Theory]
    [InlineData(Driven, 1, 1)]
    [InlineData(Loose, 2, 2)]
    public void EachPowerUpIsTakenOnceAndReturnedIfTheRunCannotUseIt(string machine, int glue, int turbo)
    {
        using Yard yard = Stocked().Build(machine);
        int plain = GraphicsOnTheMachine();
        PressAll(yard);
        // The second round must take nothing more: the buttons still read 1, not 0.
        PressAll(yard);
        Assert.Equal(["1 Used", "1 Used", "1 Used"], Faces);
        Assert.True(Level.m_contraptionProto is { HasSuperGlue: true, HasSuperMagnet: true, HasTurboCharge: true });
        Assert.True(GraphicsOnTheMachine() > plain);

        yard.Game.Fail();
        Assert.Equal([$"{glue} Default", "1 Default", $"{turbo} Default"], Faces);
        Assert.Equal(plain, GraphicsOnTheMachine());
    }

    [Fact]
    public void TheGlueGoesWithTheRunWithoutASecondFanfare()
    {
        using Yard yard = Stocked().Build(Driven);
        yard.Game.Click("SuperGlueButton");
        yard.Game.Step(2);
        Assert.True(IsHeard("SuperGlueApplied"));
        // The first fanfare has to end here, or the check after the start of the run would hear it
        // and fail.
        yard.Game.WaitUntil(() => !IsHeard("SuperGlueApplied"));

        yard.Game.Click("PlayButton");
        yard.Game.Step(2);
        Assert.False(IsHeard("SuperGlueApplied"));
        Contraption running = Level.m_contraptionRunning!;
        Assert.True(running.HasSuperGlue);
        Assert.Contains(running.Owner.GetAllInTree<Sprite>(), sprite => sprite.Id == "glue_strip");
    }

    static bool IsHeard(string clip)
    {
        List<Voice> voices = [];
        Mixer.CollectVoices(voices);
        return voices.Exists(voice => voice.Clip.Name == clip && !voice.IsPaused);
    }

    [Fact]
    public void LeavingBeforeTheRunReturnsEverything()
    {
        using Yard yard = Stocked().Build(Driven);
        PressAll(yard);
        // One of each is taken already while building. No run has started, so leaving must bring
        // the counts back to 2.
        Assert.Equal((1, 1, 1), Stocks);
        yard.Game.Press("PauseButton");
        yard.Game.Click("LevelSelectionButton");
        Assert.Equal((2, 2, 2), Stocks);
    }

    [Fact]
    public void ABarredOrMissingPowerUpIsNotApplied()
    {
        using Yard yard = Stocked("m_TurboChargeAllowed: false").Build(Driven);
        // Emptied after the yard is stocked, so glue has none to take and stays at 0. One magnet
        // is taken, leaving 1, and the barred turbo charge keeps its 2. Only the barred button
        // carries the disabled mark; an empty stock does not.
        GameProgress.SetSuperGlueCount(0);
        PressAll(yard);

        Assert.Equal((0, 1, 2), Stocks);
        Assert.True(Level.m_contraptionProto is { HasSuperGlue: false, HasTurboCharge: false });
        Assert.Equal(["TurboChargeButton"], s_buttons.Where(button => Scene.Find(button + "/Disabled") is not null));
    }

    static Yard Stocked(string settings = "")
    {
        Yard yard = new(Stock, settings, prepare: () =>
        {
            // With the tutorial marked as shown, the press on the box below opens the tray and no
            // book gets in the way.
            GameProgress.SetBool(ToolboxButton.TutorialShownKey, true);
            GameProgress.SetSuperGlueCount(2);
            GameProgress.SetSuperMagnetCount(2);
            GameProgress.SetTurboChargeCount(2);
        });
        yard.Game.Press("Toolbox/Box");
        return yard;
    }

    static void PressAll(Yard yard) => Array.ForEach(s_buttons, button => yard.Game.Press(button));

    /// <summary>
    /// Applied power-ups add graphics to the prototype, so a higher count means they are visible
    /// and an equal one that they are gone again.
    /// </summary>
    static int GraphicsOnTheMachine() => Level.m_contraptionProto.Owner.GetAllInTree<Graphic>().Count;
}
