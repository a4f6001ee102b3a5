/*
 * Checks the mechanic who offers help after repeated failures: his plain build, the super
 * blueprints and the gift of a power-up. Some tests fail a level until he comes, while others set
 * his screen's state directly and wait half a second before pressing a button. Blueprints are
 * given to a Yard as machine pictures, and the results are read from the level's state, the parts
 * placed and the stored counts.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Contraptions.BasePart;
using static Rattletrap.Game.Levels.LevelManager;
using static Rattletrap.Game.Tests.Screens.Playing;
using static Rattletrap.Game.Tests.Screens.Yard;

namespace Rattletrap.Game.Tests.Screens;

public sealed class MechanicTests
{
    /// <summary>
    /// This is the button in the mechanic's offer. The toolbox has its own, found without the
    /// panel's name.
    /// </summary>
    const string OfferedSuperButton = "Panel/SuperAutoBuildButton";
    const float SecondsBeforeGifts = 600;

    [Fact]
    public void TheThirdFailureOpensTheBookAndTheFifthBringsTheMechanicWhoseMachineFinishes()
    {
        using GameSession game = GameSession.InLevel("Level_1_01").Settle();
        game.Drag("PigButton", GridCell(0, 0));
        List<GameState> afterEach = [];
        for (int run = 0; run < 5; run++)
        {
            game.Settle().Fail();
            // The state is noted before the book is closed, as closing it changes the state. The
            // book has to go before the next run can start.
            afterEach.Add(Level.gameState);
            if (Level.gameState == GameState.TutorialBook)
                game.CloseBook();
        }
        Assert.Equal([GameState.Building, GameState.Building, GameState.TutorialBook, GameState.Building, GameState.MechanicInfoScreen], afterEach);
        Assert.Equal("1", TextOf(OfferedSuperButton + "/AmountText"));

        game.Click("Panel/AutoBuildButton");
        game.WaitUntil(() => Level.gameState == GameState.AutoBuilding);
        // Escape during the building must not leave it half done: the pig still comes aboard and
        // the level's whole stock is used.
        game.Tap(Key.Escape);
        game.WaitUntil(() => Level.m_contraptionProto.HasPart(PartType.Pig));
        Assert.All(Level.m_constructionUI!.PartDescriptors, kind => Assert.Equal(0, kind.CurrentCount));
        game.PlayToTheGoal();
        // The count is still 1, so the plain mechanic costs no blueprint.
        Assert.Equal((true, 1), (GameProgress.IsLevelCompleted("Level_1_01"), GameProgress.BluePrintCount()));
    }

    /// <summary>
    /// The count ends at 0 in both rows, once because the blueprint was spent and once because
    /// there was none. Only the parts tell the two apart, and the pause that follows shows that
    /// input works again.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheOfferedSuperBlueprintNeedsStockAndInputAlwaysReturns(int stock, bool builds)
    {
        using Yard yard = WithBlueprints("FP", "FP F");
        GameProgress.SetBluePrintCount(stock);
        Level.SetGameState(GameState.MechanicInfoScreen);
        yard.Game.Wait(0.5f);
        yard.Game.Press(OfferedSuperButton);
        yard.Game.Settle().Click("PauseButton");

        Assert.Equal((GameState.PausedWhileBuilding, builds, 0), (Level.gameState, yard.Parts.Length > 0, GameProgress.BluePrintCount()));
    }

    [Fact]
    public void ABarredSuperBlueprintLeavesTheOfferOpenUntilEscape()
    {
        using Yard yard = new(settings: "m_SuperBluePrintsAllowed: false");
        Level.SetGameState(GameState.MechanicInfoScreen);
        yard.Game.Wait(0.5f);
        yard.Game.Press(OfferedSuperButton);
        // The press changes nothing: the button is marked as disabled and the offer stays until
        // Escape.
        Assert.NotNull(Scene.Find(OfferedSuperButton + "/Disabled"));

        yard.Game.Tap(Key.Escape);
        Assert.Equal(GameState.Building, Level.gameState);
    }

    [Fact]
    public void OneBlueprintBuysUpToEightDesignsForGood()
    {
        // The fan is not in the level's stock.
        using Yard yard = WithBlueprints(["FP Fan", .. Enumerable.Repeat("FP F", 7), "FP F F"]);
        GameProgress.SetBool(ToolboxButton.TutorialShownKey, true);
        GameProgress.SetBluePrintCount(2);
        yard.Game.Press("Toolbox/Box");
        yard.Game.Click("SuperAutoBuildButton");
        yard.Game.Settle();
        // The fan is left out and the rest of the first design is still built.
        Assert.Equal(["0,0 Pig", "0,0 WoodenFrame"], yard.Parts);
        Assert.Equal(("1", "2"), (TextOf("SuperAutoBuildButton/AmountText"), yard.Left(PartType.WoodenFrame)));

        string letters = "";
        // Nine turns read A to H and then A again, so the ninth picture is never offered. The
        // count stays at 1, as changing designs is free.
        for (int turn = 0; turn < 9; turn++)
        {
            letters += TextOf("SuperBuildSelectionButton/AmountText");
            yard.Game.Click("SuperBuildSelectionButton");
            yard.Game.Settle();
        }
        Assert.Equal(("ABCDEFGHA", 1), (letters, GameProgress.BluePrintCount()));

        yard.Load();
        // After a reload the designs can be chosen without paying again, and the plain mechanic's
        // button is gone.
        Assert.Equal((true, null), (Shows("SuperBuildSelectionButton"), Scene.Find("AutoBuildButton")));
    }

    /// <summary>
    /// The amount is blank both with an empty stock and where blueprints are barred, even with two
    /// in stock.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "2", false)]
    [InlineData(true, 0, "", false)]
    [InlineData(false, 2, "", true)]
    public void TheOfferShowsTheStockOfBlueprintsAndDrawsTheEyeToThePlainMechanicOnlyWhereTheyAreBarred(bool allowed, int stock, string amount, bool plainPulses)
    {
        using Yard yard = new(settings: $"m_SuperBluePrintsAllowed: {(allowed ? "true" : "false")}");
        GameProgress.SetBluePrintCount(stock);
        Level.SetGameState(GameState.MechanicInfoScreen);
        yard.Game.Wait(0.5f);
        Assert.Equal(amount, TextOf(OfferedSuperButton + "/AmountText"));
        Assert.Equal((plainPulses, false), (Pulses("Panel/AutoBuildButton"), Pulses(OfferedSuperButton)));

        static bool Pulses(string button) => Scene.Find(button)!.Require<ClipPlayer>().IsPlaying;
    }

    [Fact]
    public void ALevelWithoutBlueprintsRefusesTheMechanic()
    {
        using Yard yard = new Yard().Build("FP");
        Level.SetGameState(GameState.MechanicInfoScreen);
        yard.Game.Wait(0.5f);
        yard.Game.Press("Panel/AutoBuildButton");
        // The two parts are the frame and the pig placed beforehand, so the refused press leaves
        // the machine as it was.
        Assert.Equal((2, false), (yard.Parts.Length, Shows("AutoBuildButton")));
        yard.Play();
    }

    /// <summary>
    /// Glue and magnet are barred in both rows, which leaves the turbo charge as the only possible
    /// gift. Where it is barred too, the fifth failure leads straight back to building.
    /// </summary>
    [Theory]
    [InlineData("true", GameState.MechanicGiftScreen, 1)]
    [InlineData("false", GameState.Building, 0)]
    public void TheGiftIsAPowerUpThatTheLevelAllows(string allowsTurbo, GameState state, int charges)
    {
        using Yard yard = new Yard(settings: $"m_SuperGlueAllowed: false, m_SuperMagnetAllowed: false, m_TurboChargeAllowed: {allowsTurbo}").Build("FP");
        GameProgress.SetLevelCompleted(Name);
        Host.Engine.RunFrame(SecondsBeforeGifts);
        yard.Game.WaitUntil(AdvertisementHandler.IsRewardNativeReady);
        for (int run = 0; run < 5; run++)
            yard.Game.Settle().Fail();

        Assert.Equal((state, charges, 0), (Level.gameState, GameProgress.TurboChargeCount(), GameProgress.SuperGlueCount() + GameProgress.SuperMagnetCount()));
        // The gift screen has to be closed before the level can be played again.
        if (state == GameState.MechanicGiftScreen)
            yard.Game.Click("Panel/CloseButton");
        yard.Game.Settle();
        yard.Play();
    }

    /// <summary>
    /// Each picture becomes a design of its own, in the order given, so the first is the one built
    /// first and lettered A.
    /// </summary>
    static Yard WithBlueprints(params string[] pictures)
    {
        Yard yard = new();
        Level.m_threeStarContraption = [.. pictures.Select(picture => new TextResource(MachinePicture.Parse([picture], left: 0).ToXml()))];
        return yard;
    }
}
