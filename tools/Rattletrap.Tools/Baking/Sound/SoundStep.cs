/*
 * Plans the baking of audio: one job for the effects of all recipe files together, and one job for
 * each music file. Every job lists the instruments file among its inputs, since a changed
 * instrument can change any sound. Planning only lists files; recipes, scores and instruments are
 * read when a job runs.
 */
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Sound;

/// <summary>Renders effects from their recipes and music from its note text.</summary>
public sealed class SoundStep : IBakeStep
{
    public const string InstrumentsFile = "content/audio/instruments.yaml";
    public const string EffectsFolder = "content/audio/effects";
    public const string MusicFolder = "content/audio/music";

    public string CodeFolder => "tools/Rattletrap.Tools/Baking/Sound";

    public IEnumerable<BakeJob> Plan(Workspace workspace)
    {
        IReadOnlyDictionary<string, Instrument> Instruments() => Instrument.ReadAll(workspace.ReadYaml(InstrumentsFile));

        // Effects are one job, so that a name used in two files is noticed.
        IReadOnlyList<string> effects = workspace.Files(EffectsFolder, "*.yaml");
        if (effects.Count > 0)
        {
            // ForAll writes from several threads at once, in no fixed order.
            yield return new BakeJob(EffectsFolder, [InstrumentsFile, .. effects], output =>
                RenderEffects(effects.Select(workspace.ReadYaml), Instruments()).ForAll(clip => output.Write($"Audio/{clip.Name}.wav", clip.ToWav())));
        }

        foreach (string file in workspace.Files(MusicFolder, "*.yaml"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            yield return new BakeJob(file, [InstrumentsFile, file], output =>
                output.Write($"Music/{name}.wav", new Score(workspace.ReadYaml(file), Instruments()).Render(name).ToWav()));
        }
    }

    /// <summary>
    /// Names are checked before this returns, while rendering waits until the query is consumed, so
    /// a clash is reported before any clip is made. Case is ignored because names become file
    /// names: 'Thud' and 'thud' clash.
    /// </summary>
    public static ParallelQuery<Clip> RenderEffects(IEnumerable<Node> files, IReadOnlyDictionary<string, Instrument> instruments)
    {
        List<MapEntry> recipes = [.. files.SelectMany(file => file.AsMap().Entries)];
        HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        foreach (MapEntry recipe in recipes)
        {
            foreach ((string name, _) in Effect.Variants(recipe))
            {
                if (!names.Add(name))
                    throw recipe.Error($"there is already an effect named '{name}'");
            }
        }
        return recipes.AsParallel().SelectMany(recipe => Effect.Render(recipe, instruments));
    }
}
