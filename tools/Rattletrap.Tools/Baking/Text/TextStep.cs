namespace Rattletrap.Tools.Baking.Text;

/// <summary>Copies the text resources, which the game reads as they are.</summary>
public sealed class TextStep : IBakeStep
{
    const string Folder = "content/text";

    public string CodeFolder => "tools/Rattletrap.Tools/Baking/Text";

    public IEnumerable<BakeJob> Plan(Workspace workspace) =>
        workspace.Files(Folder).Select(file =>
            new BakeJob(file, [file], output => output.Write(file[(Folder.Length + 1)..], workspace.ReadText(file))));
}
