/*
 * Drives the game's window from outside with xdotool and judges it by its log, its pixels, its
 * recorded sound and its exit code. Most tests open the ProvingGround scene and call AwaitWindow
 * first, which gives the window id that the later xdotool commands need. The colour tests IsSky
 * and IsEarth tell whether the picture is there and where it lies. The last two tests look at bad
 * arguments, faulty scripts and a missing display, where the game must fail with a single line of
 * error.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rattletrap.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    const string ProvingGround = "--scene ProvingGround";
    const string Ready = "Ready as Pc at 1280x720";

    /// <summary>Where the counting badge is on a screen of 1280 by 720, from the top left.</summary>
    const int BadgeX = 1030, BadgeY = 180;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one has a display of its own and
    /// Dispose ends it.
    /// </summary>
    readonly VirtualDisplay m_display = new();

    public void Dispose() => m_display.Dispose();

    [Fact]
    public void NoQuickClickOrKeyIsLostAndTheMixIsNotSilent()
    {
        using GameProcess game = new(m_display, ProvingGround);
        string window = AwaitWindow(game);

        // Ten clicks a millisecond apart, one turn of the wheel (button 5) and a key released with
        // no delay, so that press and release can fall within one frame. The key goes last: once
        // it is in the log, the clicks before it should be there as well.
        m_display.Xdotool($"windowfocus {window} mousemove --window {window} {BadgeX} {BadgeY} click --repeat 10 --delay 1 1 click 5 key --delay 0 space");
        game.WaitForLog("Space");

        Assert.Equal(10, game.Output.Count(line => line.StartsWith("Info: Click", StringComparison.Ordinal)));
        Assert.Contains("Info: Wheel -0.1", game.Output);
        // The threshold is 32767 / 20 = 1638, about a twentieth of full loudness. It is polled
        // because the recording grows while the game runs.
        game.WaitUntil(() => Loudest(game.RecordingFile) > short.MaxValue / 20);
    }

    [Fact]
    public void AResizedWindowShowsTheSamePictureBetweenBarsAndClicksStillLand()
    {
        using GameProcess game = new(m_display, ProvingGround);
        string window = AwaitWindow(game);

        m_display.Xdotool($"windowmove {window} 0 0 windowsize {window} 640 720");
        // At 640 by 720 the picture shrinks by half to 640 by 360, which leaves bars of (720 -
        // 360) / 2 = 180 above and below. So y 170 is in the black bar, 190 is just inside the sky
        // and 535 is just above the lower edge at 540.
        game.WaitUntil(() => m_display.PixelAt(320, 170) == (0, 0, 0) && IsSky(m_display.PixelAt(630, 190)) && IsEarth(m_display.PixelAt(320, 535)));

        // The badge follows the same sum: 1030 / 2 = 515 across and 180 + 180 / 2 = 270 down.
        m_display.Xdotool($"mousemove --window {window} {BadgeX / 2} {180 + BadgeY / 2} click 1");
        game.WaitForLog("Click 1");
    }

    [Fact]
    public void TheGameHearsOfFocusAndMinimising()
    {
        using GameProcess game = new(m_display, ProvingGround);
        string window = AwaitWindow(game);
        m_display.Xdotool($"windowfocus {window} key space");
        game.WaitForLog("Space");

        // Without a window manager, minimising comes down to taking the window off the screen.
        m_display.Xdotool($"windowunmap {window}");
        game.WaitForLog("Paused");
        game.WaitForLog("Unfocused");

        // The --sync makes xdotool wait until the window is mapped, since a hidden window cannot
        // take the focus.
        m_display.Xdotool($"windowmap --sync {window} windowfocus {window}");
        game.WaitForLog("Resumed");
        game.WaitForLog("Focused");
    }

    [Fact]
    public void AScriptPlaysWithoutASoundDeviceAndPhotographsTheCrash()
    {
        using GameProcess game = new(m_display, $"{ProvingGround} --size 1600x900 --device Ios", hasSoundDevice: false, script: """
            speed 1000
            wait 1.5
            screenshot rolling.png
            click Button
            until Crash
            screenshot crash.png
            quit
            """);

        Assert.Equal(0, game.WaitForExit());

        string[] story = ["Info: Ready as Ios at 1600x900", "Info: Click 1", "Info: The cart broke", "Info: Paused"];
        // Keeps only the lines that occur in the story, in the order they were logged. Other lines
        // do not matter, but a missing, swapped or repeated one fails: a second "Info: Click 1"
        // would make five lines of four.
        Assert.Equal(story, game.Output.Where(story.Contains));
        Assert.Contains(game.Errors, line => line.Contains("no sound device", StringComparison.Ordinal));
        Assert.True(Directory.Exists(game.PathOf("data/Rattletrap")));

        using SKBitmap rolling = SKBitmap.Decode(game.PathOf("rolling.png")), crash = SKBitmap.Decode(game.PathOf("crash.png"));
        Assert.Equal((1600, 900), (rolling.Width, rolling.Height));
        // One point near the top right corner and one near the bottom edge. A picture stored
        // upside down would swap sky and earth.
        Assert.True(IsSky(PixelAt(rolling, 1590, 10)) && IsEarth(PixelAt(rolling, 800, 890)));

        // The camera's flash leaves a pale grey picture, the right way up.
        (byte sky, byte earth) = (PixelAt(crash, 1590, 10).Red, PixelAt(crash, 800, 890).Red);
        // Blue may exceed red by 10 at most, so the blue of the sky has faded almost to grey.
        Assert.InRange(PixelAt(crash, 1590, 10).Blue - sky, 0, 10);
        // The earth must be pale too, yet at least 10 darker than the sky: with a sky of 230 it
        // may lie from 150 to 220. Upside down, the earth would be the lighter one.
        Assert.InRange(earth, 150, sky - 10);
    }

    /// <summary>
    /// The row with the data folder passes a script so that play.script exists as a file, and no
    /// folder can be made beneath a file. The script rows expect the number of the faulty line
    /// counted from 1, so "clack" on the second line gives play.script:2.
    /// </summary>
    [Theory]
    [InlineData("--sise 800x600", null, "--sise")]
    [InlineData("--size huge", null, "--size takes a size such as 1280x720")]
    [InlineData("--device Toaster", null, "Pc, Android, Ios")]
    [InlineData("--data-dir play.script/saves", "quit", "the data folder 'play.script/saves' cannot be written to")]
    [InlineData("--script nothing.txt", null, "there is no script file")]
    [InlineData("--scene Nowhere", null, "there is no scene 'Nowhere'")]
    [InlineData("--level Nowhere", null, "Nowhere: there is no such level")]
    [InlineData(ProvingGround, "wait 0.1\nclack Button", "play.script:2: ")]
    [InlineData(ProvingGround, "click Buton", "play.script:1: there is no active object \"Buton\"")]
    public void AMistakeGivesOneClearLine(string arguments, string? script, string message)
    {
        using GameProcess game = new(m_display, arguments, script);

        Assert.NotEqual(0, game.WaitForExit());
        // Single fails on no line as well as on two, and hands the only one over to be searched.
        Assert.Contains(message, Assert.Single(game.Errors));
    }

    [Fact]
    public void AMissingDisplayGivesOneClearLine()
    {
        using GameProcess game = new(display: null, ProvingGround);

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains("there is no display", Assert.Single(game.Errors));
    }

    /// <summary>
    /// Waits in two steps, because the log line alone does not prove that a frame is on the screen:
    /// the sky must also show at (1270, 10). Only then is the window looked up, by its exact title
    /// and only if visible. The answer is the window id as text.
    /// </summary>
    string AwaitWindow(GameProcess game)
    {
        game.WaitForLog(Ready);
        game.WaitUntil(() => IsSky(m_display.PixelAt(VirtualDisplay.Width - 10, 10)));
        return m_display.Xdotool("search --onlyvisible --name ^Rattletrap$");
    }

    static (byte Red, byte Green, byte Blue) PixelAt(SKBitmap picture, int x, int y) =>
        (picture.GetPixel(x, y).Red, picture.GetPixel(x, y).Green, picture.GetPixel(x, y).Blue);

    /// <summary>
    /// The bounds are strict, and black fails both this and IsEarth, so a bar or an empty screen
    /// passes for neither.
    /// </summary>
    static bool IsSky((byte Red, byte Green, byte Blue) pixel) => pixel is ( < 130, > 160, > 210);

    static bool IsEarth((byte Red, byte Green, byte Blue) pixel) => pixel is ( > 140, < 140, < 100);

    /// <summary>
    /// Finds the greatest distance from zero among the 16-bit samples recorded so far.
    /// </summary>
    static int Loudest(string recording)
    {
        // The game may not have made the file yet. Zero lets the caller's polling go on, where an
        // exception would end the test.
        if (!File.Exists(recording))
            return 0;
        using FileStream file = new(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The length is taken once and just that much is read, so the file may go on growing
        // meanwhile. The game keeps it open for writing, which is why the stream above shares both
        // reading and writing.
        byte[] bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        // The cast to int comes before Abs, because Abs of the short -32768 overflows and throws.
        // An empty recording gives 0 through DefaultIfEmpty, where Max alone would throw.
        return MemoryMarshal.Cast<byte, short>(bytes.AsSpan()).ToArray().Select(sample => Math.Abs((int)sample)).DefaultIfEmpty().Max();
    }
}
