namespace Rattletrap.Game.GameFrame;

/// <summary>Ways to find an object's descendants by name.</summary>
public static class TransformCategory
{
    /// <summary>A direct child of that name, or else the first one found below the children in turn.</summary>
    public static SceneObject? FindChildRecursively(this SceneObject root, string name)
    {
        if (root.Find(name) is { } direct)
            return direct;
        foreach (SceneObject child in root.Children)
        {
            if (child.FindChildRecursively(name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>The child of that name, first made from the template at a place in the world if there is none.</summary>
    public static SceneObject FindChildOrInstantiate(this SceneObject root, string name, SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (root.Find(name) is { } existing)
            return existing;
        SceneObject child = Scene.Spawn(template, position, rotation);
        child.Name = name;
        child.SetParent(root);
        return child;
    }
}
