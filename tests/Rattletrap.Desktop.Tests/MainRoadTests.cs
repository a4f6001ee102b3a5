/*
 * Plays a level through the real game process on a virtual display, with scripts that click and
 * press keys. MainRoad supplies the level, the script and the number of stars to expect, so the
 * three belong together. One test starts the game twice on the same data folder, to show that the
 * built machine and the stars outlive the process; the other walks from the splash to the stars
 * and leaves by Escape. Both end in AssertEndsWell, which takes the exit code as the verdict.
 */
using Rattletrap.Game.GameFrame;
using Rattletrap.Tools.Playing;
using SkiaSharp;

namespace Rattletrap.Desktop.Tests;

public sealed class MainRoadTests
{
    /// <summary>The middles of the three stars on a screen of 1280 by 720, from the top left.</summary>
    static readonly (int X, int Y)[] s_stars = [(489, 160), (640, 153), (791, 160)];

    [Fact]
    public void TheFirstLevelIsPlayedWithTheMouseAndSurvivesARestart()
    {
        MainRoad road = new();
        using VirtualDisplay display = new();
        using GameSession saves = GameSession.ManagersOnly();
        // The folder is quoted because a temporary path may hold spaces. Both processes get the
        // same one, so the second finds what the first has saved.
        string arguments = $"--level {road.Level} --data-dir \"{saves.Options.DataFolder}\"";

        // Both processes run inside the callback, and the stars are read only after Restart has
        // returned.
        saves.Restart(whileClosed: () =>
        {
            using GameProcess first = new(display, arguments, $"speed 1000\n{road.Script}quit");
            AssertEndsWell(first);
            using SKBitmap picture = SKBitmap.Decode(first.PathOf("stars.png"));
            // Counts the star middles that are gold: (240, 180, 60) passes, while white fails on
            // its blue. Only the number is compared, not which stars are lit.
            Assert.Equal(road.Stars, s_stars.Count(star => picture.GetPixel(star.X, star.Y) is { Red: > 230, Green: > 150, Blue: < 130 }));

            // Play is there to be clicked only when the grid holds a machine.
            using GameProcess second = new(display, arguments, $"speed 1000\n{MainRoad.Arrive}click PlayButton\nuntil InGameFlightMenu\nquit");
            AssertEndsWell(second);
        });

        Assert.Equal(road.Stars, GameProgress.GetStars(road.Level));
    }

    [Fact]
    public void ANewPlayerGetsFromTheSplashToTheStarsAndBackOutByEscape()
    {
        MainRoad road = new();
        using VirtualDisplay display = new();

        // The script has no end of its own: only the answer to the exit prompt closes the game.
        using GameProcess game = new(display, arguments: "", $"""
            speed 1000
            until Team
            until scene MainMenu
            click StartButton
            until scene EpisodeSelection
            click Episode1
            until LevelButton
            click LevelButton
            until scene Episode1Start
            until ContinueButton
            click ContinueButton
            {road.ToTheStars}
            key Escape
            until scene Episode1LevelSelection
            until LevelButton/StarSets/Star{road.Stars}
            until OpeningButton
            key Escape
            until scene EpisodeSelection
            key Escape
            until scene MainMenu
            key Escape
            until ExitPrompt
            wait 0.5
            click QuitButton
            """);

        AssertEndsWell(game);
    }

    /// <summary>
    /// The condition is evaluated before the message, so the errors are gathered after the process
    /// has ended.
    /// </summary>
    static void AssertEndsWell(GameProcess game) => Assert.True(game.WaitForExit() == 0, string.Join('\n', game.Errors));
}
