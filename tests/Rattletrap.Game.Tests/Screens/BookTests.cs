/*
 * Checks which pages the tutorial book opens at, how far it can be browsed, and what closing it
 * leaves behind. The tests open the book from a level set up by Yard and turn it with the Click
 * helper, which waits until a turn is over. Pages are counted in spreads, so one turn changes
 * CurrentPage by 2.
 */
namespace Rattletrap.Game.Tests.Screens;

public sealed class BookTests
{
    const float TurnTime = 1.2f;

    static TutorialBook Book => Scene.Find<TutorialBook>()!;

    /// <summary>
    /// A button counts as on when the scene search finds it; at an end of the range the one leading
    /// further is not found.
    /// </summary>
    static (bool Back, bool On) Buttons => (Scene.Find("PreviousPageButton") is not null, Scene.Find("NextPageButton") is not null);

    [Fact]
    public void TheBookIsBrowsedOnlyBetweenThePagesEverOpened()
    {
        using Yard yard = new(settings: "m_tutorialBookPageTemplate: Book/Goal");
        Click(yard, "HintButton");
        // Only page 6 has been opened so far, so there is nowhere to turn.
        Assert.Equal((6, (false, false)), (Book.CurrentPage, Buttons));
        Click(yard, "CloseBookButton");

        // The new template opens page 10, which widens the range to 6 to 10.
        yard.Level.m_tutorialBookPageTemplate = Assets.Require<SceneObject>("Book/Intact");
        Click(yard, "HintButton");
        Assert.Equal((10, (true, false)), (Book.CurrentPage, Buttons));

        // The second click comes while the page is still turning.
        yard.Game.Click("PreviousPageButton");
        Click(yard, "PreviousPageButton");
        // Just one of the two clicks counts: 10 - 2 = 8.
        Assert.Equal((8, (true, true)), (Book.CurrentPage, Buttons));
        Click(yard, "PreviousPageButton");
        Assert.Equal((6, (false, true)), (Book.CurrentPage, Buttons));
        Click(yard, "NextPageButton");
        // Two illustrations are left, so the turns before have not piled up old pages.
        Assert.Equal((8, 2), (Book.CurrentPage, Scene.FindAll<Illustration>().Count));
    }

    [Fact]
    public void ThePowerUpPagesComeOnceAndRunToTheEnd()
    {
        using Yard yard = new(settings: "m_tutorialBookPageTemplate: Book/Goal");
        yard.Level.m_showPowerupTutorial = true;
        Click(yard, "HintButton");
        Assert.Equal(110, Book.CurrentPage);
        for (int turn = 0; turn < 4; turn++)
            Click(yard, "NextPageButton");
        // Four turns lead from 110 to 118, the last spread of this part.
        Assert.Equal((118, false), (Book.CurrentPage, Buttons.On));

        Click(yard, "CloseBookButton");
        // Closing the book clears the level's flag and records the pages as shown in the saved
        // progress.
        Assert.Equal((false, true), (yard.Level.m_showPowerupTutorial, GameProgress.GetBool("PowerupTutorialShown", false)));
    }

    [Fact]
    public void TheBookOpensFromTheOverviewOfAPausedRun()
    {
        using Yard yard = new();
        yard.Build("F FP F / o . o").Play();
        Click(yard, "PreviewButton");
        Assert.Equal(0, Clock.TimeScale);

        Scene.Find<ObjectiveScreen>()!.OpenObjectiveTutorial(2);
        yard.Game.Wait(TurnTime);
        Assert.Equal(8, Book.CurrentPage);
        Click(yard, "CloseBookButton");
        // The book returns to the overview it was opened from, not to building.
        Assert.Equal(LevelManager.GameState.PreviewWhileRunning, yard.Level.gameState);
    }

    static void Click(Yard yard, string button)
    {
        yard.Game.Click(button);
        yard.Game.Wait(TurnTime);
    }
}
