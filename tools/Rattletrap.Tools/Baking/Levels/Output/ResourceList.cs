using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>The resources that a level file names by index, each listed once with the line that first asked for it.</summary>
sealed class ResourceList
{
    public List<Node> Paths { get; } = [];

    public int IndexOf(Node path)
    {
        int index = Paths.FindIndex(known => known.AsText() == path.AsText());
        if (index >= 0)
            return index;
        Paths.Add(path);
        return Paths.Count - 1;
    }

    /// <summary>For a list of mixed kinds, where the path alone does not say whether a picture is meant as a texture or a material.</summary>
    public int IndexOf(Node path, Type kind) => IndexOf(path.Like($"{kind.Name}:{path.AsText()}"));
}
