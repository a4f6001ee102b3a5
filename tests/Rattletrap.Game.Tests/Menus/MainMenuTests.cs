/*
 * Plays through the main menu: the splash and its gift, the sliding groups of links, the popups
 * that cover the page, and the demo machines that ride across behind it. Most tests start the
 * made-up catalogue of the base class with the build parameters they need, open the menu and send
 * it scripted input. The splash test runs a session from the very start instead, since the others
 * go straight to the menu scene.
 */
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Menus;

public sealed class MainMenuTests : MenuTest
{
    static MainMenu Menu => Scene.Find<MainMenu>()!;

    /// <summary>
    /// The height within the group, rounded to a tenth so that the end of a slide can be compared
    /// exactly; a folded button is at 0.
    /// </summary>
    static float Height(string button) => MathF.Round(Scene.Find(button)!.LocalPosition.Y, 1);

    [Fact]
    public void TheSplashLeadsToTheMenuWhichGivesItsGiftOnce()
    {
        using GameSession game = GameSession.FromTheStart();
        for (int start = 0; start < 2; start++)
        {
            game.Play("until Team\nuntil gone Team\nuntil Title\nuntil scene MainMenu\nwait 0.1");
            // The count is still 2 on the second pass, after the restart, so the gift was neither
            // lost nor given again.
            Assert.Equal(2, GameProgress.TotalDessertCount());
            game.Play("click StartButton\nuntil scene EpisodeSelection");
            game.Restart();
        }
    }

    [Theory]
    [InlineData("click GearButton\nwait 0.5\nclick CreditsButton")]
    [InlineData("click MoreGames")]
    [InlineData("click VidmoraButton")]
    [InlineData("click ExitButton")]
    [InlineData("key Escape")]
    public void EscapeClosesWhateverCoversThePage(string opening)
    {
        Start();
        Open("MainMenu");
        Game.Play(opening + "\nwait 2");
        Assert.False(Menu.IsUserInMainMenu());

        // Return follows Escape to show that no exit prompt is left to answer: with the prompt
        // open, the same key would quit.
        Game.Play("key Escape\nwait 1\nkey Return");

        Assert.Equal((true, false, false), (Menu.IsUserInMainMenu(), GameTime.IsPaused(), App.IsQuitting));
    }

    [Fact]
    public void ReturnAnswersTheExitPrompt()
    {
        Start();
        Open("MainMenu");
        Game.Play("key Escape\nkey Return");
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void AGroupSlidesOutAndIn()
    {
        Start();
        Open("MainMenu");

        // The second press falls into the slide.
        Game.Play("click BackgroundSocialBtn\nclick BackgroundSocialBtn\nwait 0.5");
        // The links stand 2.5 apart from 3 upwards, so the press during the slide did not fold
        // them back.
        Assert.Equal([3, 5.5f, 8], [Height("FacebookButton"), Height("TwitterButton"), Height("FilmButton")]);
        Game.Play("click BackgroundSocialBtn\nwait 0.5");
        Assert.Equal(0, Height("FilmButton"));
    }

    [Fact]
    public void ChinaHasItsOwnLinksAndAChangeOfLanguageFoldsThem()
    {
        Start(build: "<china_version>true</china_version>");
        Open("MainMenu");
        Game.Play("click BackgroundSocialBtn\nwait 0.5");
        // With two links instead of three, the film button moves down from the third place at 8 to
        // the second at 5.5.
        Assert.Equal([3, 5.5f], [Height("WeibosButton"), Height("FilmButton")]);

        EventManager.Send(new LocalizationReloaded("de-DE"));
        Game.Step(2);
        Assert.Equal(0, Height("FilmButton"));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(7, 2)]
    [InlineData(123, 3)]
    [InlineData(12345, 4)]
    public void TheChannelsBadgeFitsItsCount(int count, int tiles)
    {
        Start();
        Open("MainMenu");
        Menu.OnVidmoraNewContentAvailable(count);
        SceneObject badge = Scene.Find("VidmoraButton")!.Child("Badge");
        // The badge is hidden at zero, and its width grows more slowly than the digits: 2 for one
        // digit, 3 for three and 4 for five.
        Assert.Equal((count > 0, tiles), (badge.IsActive, badge.Require<Panel>().width));
    }

    [Fact]
    public void AnUpdateAnnouncesItselfOnceAndKeepsItsButton()
    {
        Start();
        // The flag has to be set before the menu opens, as the announcement is expected without
        // any further input.
        GameProgress.SetBool(Updater.UpdateKey, true);
        Open("MainMenu");
        Game.Play("until UpdateNotification\nkey Escape\nuntil gone UpdateNotification");

        Open("MainMenu");
        Assert.False(IsShown("UpdateNotification"));
        Game.Play("click UpdateButton\nuntil UpdateNotification");
    }

    [Fact]
    public void ThePromotionReplacesThePageUntilItIsPressed()
    {
        Start(build: "<ads><enabled>true</enabled></ads>");
        Open("MainMenu");
        Game.Play("until PromoPopup\nclick PromoPopup/Popup");
        // The click made as soon as the popup appears does not close it; the one after another
        // half second does.
        Assert.Equal((true, false), (IsShown("PromoPopup"), IsShown("MainMenuPage")));
        Assert.Equal(960f / 1280 * ReferenceScreen.VisibleWidth, Scene.Find<MainMenuPromoPopup>()!.sprite.Size.X, 0.05f);

        Game.Play("wait 0.5\nclick PromoPopup/Popup\nuntil gone PromoPopup\nwait 0.5");
        Assert.True(IsShown("MainMenuPage"));
    }

    [Fact]
    public void EveryDemoMachineCrossesTheScreenAndIsClearedAway()
    {
        Start();
        Open("MainMenu");
        MenuContraptionManager rides = Scene.Find<MenuContraptionManager>()!;
        // The test walks its own copy of the list, so nothing the manager does to its list can
        // disturb the loop.
        List<TextResource> designs = [.. rides.m_contraptionAssets];
        Assert.True(designs.Count >= 4);

        foreach (TextResource design in designs)
        {
            Game.WaitUntil(() => rides.CurrentState == MenuContraptionManager.State.Following);
            // Each ride must have the scene to itself, which also proves that the machine before
            // it has been removed.
            Contraption machine = Assert.Single(Scene.FindAll<Contraption>());
            Game.WaitUntil(() => rides.CurrentState == MenuContraptionManager.State.Returning);
            Assert.True(machine.FindPig()!.Owner.Position.X > 20, design.Name);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void DesignsWithoutAPigLeaveNothingBehind(int count)
    {
        Start();
        Open("MainMenu");
        MenuContraptionManager rides = Scene.Find<MenuContraptionManager>()!;
        // The design has parts but no pig; a count of 0 gives an empty list, and 2 gives a choice
        // of nothing but unusable designs.
        rides.m_contraptionAssets = [.. Enumerable.Repeat(new TextResource(MachinePicture.Parse(["F F"]).ToXml()), count)];
        rides.ShuffleContraptions();
        rides.SetState(MenuContraptionManager.State.Default);
        rides.CreateContraption();

        Game.Step(10);

        // This also passes when there is no machine at all, which is a valid outcome here.
        Assert.All(Scene.FindAll<Contraption>(), machine => Assert.NotNull(machine.FindPig()));
    }
}
