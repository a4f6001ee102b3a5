/*
 * Drives a level by clicks and timed waits, as extension methods that tests call in turn on one
 * game session. Settle is the gate between them: it returns once the level is in Building and the
 * camera shows the build grid, and CloseBook ends with it while PlayToTheGoal starts with it.
 */
using Rattletrap.Tools.Playing;
using static Rattletrap.Game.Levels.LevelManager;

namespace Rattletrap.Game.Tests.Screens;

/// <summary>What a player does again and again in a level, through the pointer.</summary>
static class Playing
{
    public static LevelManager Level => QZVBehaviour.levelManager!;

    public static Target GridCell(int x, int y) => Target.InWorld(Level.m_constructionUI!.GridPositionToWorldPosition(x, y));

    /// <summary>Waits until the player can build.</summary>
    public static GameSession Settle(this GameSession game)
    {
        // While a level loads there may be no manager yet, so ?. makes the condition false instead
        // of throwing.
        game.WaitUntil(() => QZVBehaviour.levelManager?.gameState == GameState.Building && QZVBehaviour.ingameCamera!.IsShowingBuildGrid(0.01f));
        game.Step(2);
        return game;
    }

    public static void Press(this GameSession game, string button, float thenWait = 0.5f)
    {
        game.Click(button);
        game.Wait(thenWait);
    }

    public static void CloseBook(this GameSession game)
    {
        Assert.Equal(GameState.TutorialBook, Level.gameState);
        game.Wait(1.2f);
        game.Click("CloseBookButton");
        game.Settle();
    }

    /// <summary>Starts a run and gives it up.</summary>
    public static void Fail(this GameSession game)
    {
        // Press waits half a second by default, which is how long the run lasts.
        game.Press("PlayButton");
        game.Press("BuildButton");
    }

    public static void PlayToTheGoal(this GameSession game)
    {
        game.Settle().Click("PlayButton");
        game.WaitFor("InGameLevelCompleteMenu");
        game.Step();
    }
}
