/*
 * Plans one bake job per level name, with the level's source and the shared kit and game files as
 * its inputs. When a job runs, it compiles its source and writes the packed loader and then the
 * level's other files.
 */
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Compiles each level source.</summary>
public sealed class LevelStep : IBakeStep
{
    public string CodeFolder => "tools/Rattletrap.Tools/Baking/Levels";

    public IEnumerable<BakeJob> Plan(Workspace workspace)
    {
        // Read when the first job asks for it, then shared by the rest.
        Lazy<LevelKit> kit = new(() => LevelKit.Read(workspace));

        // The legend of the machine pictures and the form of the blueprints are the game's own.
        string[] shared =
        [
            .. LevelKit.Files(workspace),
            .. workspace.Files("src/Rattletrap.Game", "MachinePicture.cs"),
            .. workspace.Files("src/Rattletrap.Game", "ContraptionDataset.cs"),
        ];
        return LevelSource.Files(workspace).GroupBy(LevelSource.NameOf).Select(files => new BakeJob($"level {files.Key}", [.. files, .. shared], output =>
        {
            // Sources are grouped by name, so a clash shows up as a group of two or more. It must
            // be reported before Single below, which would throw without naming the files.
            if (files.Count() > 1)
                throw new ContentException(new SourcePlace(files.Last(), 1), $"{files.First()} has the same name");
            CompiledLevel level = LevelCompiler.Compile(LevelSource.Read(workspace, files.Single(), kit.Value));
            output.Write(LevelLoader.Folder + files.Key + Bundle.Extension, Bundle.Pack(level.Loader));
            foreach ((string file, byte[] bytes) in level.Files)
                output.Write(file, bytes);
        }));
    }
}
