/*
 * Turns the command line into a PlayOptions record and hands it to the game. Parse declares the
 * options, and the two custom parsers check their text and report mistakes as errors on the
 * result. Parsing only collects: the action that calls play runs when the caller invokes the
 * returned result, so errors can be looked at first.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Rattletrap.Desktop;

/// <summary>How the player asked for the game to start.</summary>
sealed record PlayOptions(string DataFolder, Resolution Size, string Device, string? Scene, string? Level, string? Script);

/// <summary>The options of the program.</summary>
static class CommandLine
{
    const int SmallestSide = 240, LargestSide = 8192;

    static readonly string[] Devices = ["Pc", "Android", "Ios"];

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet. Without it a missing
    /// folder yields an empty string, and the data would land in a relative "Rattletrap" folder.
    /// </summary>
    static string StandardDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Rattletrap");

    public static ParseResult Parse(string[] arguments, Func<PlayOptions, int> play)
    {
        Option<string> dataFolder = Text("--data-dir", "DIR", "Where progress and settings are saved [default: your data folder].");
        Option<string> scene = Text("--scene", "NAME", "Start in this screen, named by its file in content/scenes: MainMenu, BigPigFeed.");
        Option<string> level = Text("--level", "NAME", "Start in this level, named by its file in content/levels: Level_2_03, Sandbox_1, Race_2.");
        Option<string> script = Text("--script", "FILE", "Play the clicks and keys in this file.");
        Option<string> device = Text("--device", string.Join('|', Devices), "The kind of device to behave as [default: Pc].");
        device.CustomParser = ParseDevice;
        Option<Resolution?> size = new("--size") { HelpName = "WxH", Description = "The size of the screen [default: 1280x720].", CustomParser = ParseSize };

        RootCommand command = new("Rattletrap: build a vehicle, put a pig in it, and get it to the goal.") { dataFolder, size, device, scene, level, script };
        command.Validators.Add(result =>
        {
            // Neither option can see the other while it is parsed, so the clash is checked on the
            // whole command.
            if (result.GetResult(scene) is not null && result.GetResult(level) is not null)
                result.AddError("Give either --scene or --level, not both.");
        });
        // An option that was left out reads as null, which is why size is nullable: the defaults
        // are filled in here.
        command.SetAction(result => play(new PlayOptions(
            result.GetValue(dataFolder) ?? StandardDataFolder,
            result.GetValue(size) ?? new Resolution(1280, 720),
            result.GetValue(device) ?? Devices[0],
            result.GetValue(scene),
            result.GetValue(level),
            result.GetValue(script))));
        return command.Parse(arguments);
    }

    static Option<string> Text(string name, string value, string description) => new(name) { HelpName = value, Description = description };

    static string? ParseDevice(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // The comparison is exact, so "pc" is refused where "Pc" passes.
        if (!Devices.Contains(text))
            result.AddError($"--device takes one of {string.Join(", ", Devices)}, not '{text}'.");
        return text;
    }

    static Resolution? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // "1280x720" splits into two parts and passes; "1280x720x2" gives three, and "100x720" has
        // a side below the smallest, so both end in the error.
        if (text.Split('x') is [string across, string up] && Side(across) is { } width && Side(up) is { } height)
            return new Resolution(width, height);
        result.AddError($"--size takes a size such as 1280x720, each side from {SmallestSide} to {LargestSide}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators give null, as does a
    /// number outside the range.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pixels) && pixels is >= SmallestSide and <= LargestSide ? pixels : null;
}
