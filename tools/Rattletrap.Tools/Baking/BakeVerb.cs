using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking;

/// <summary>The <c>bake</c> verb.</summary>
static class BakeVerb
{
    /// <summary>Every step, in order: a later step may read what an earlier one baked.</summary>
    static IBakeStep[] Steps =>
    [
        new Text.TextStep(),
        new Templates.TemplateStep(),
        new Sound.SoundStep(),
        new Art.ArtStep(),
        new Levels.LevelStep(),
    ];

    public static int Run()
    {
        BakeResult result = new Baker(Workspace.Current, Steps).Bake();
        Print(result.Errors);
        Console.WriteLine($"bake: {result.Baked} baked, {result.Unchanged} unchanged, {result.Errors.Count} errors");
        return result.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Prints errors in the form that the build and editors pick up.</summary>
    public static void Print(IEnumerable<ContentException> errors)
    {
        foreach (ContentException error in errors.OrderBy(error => error.Place.File, StringComparer.Ordinal).ThenBy(error => error.Place.Line))
            Console.Error.WriteLine($"{error.Place.File}({error.Place.Line}): error: {error.Problem}");
    }
}
