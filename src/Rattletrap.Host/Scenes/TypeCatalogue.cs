using System.Reflection;

namespace Rattletrap.Host.Scenes;

/// <summary>Finds the host's and the game's types by the names that content uses for them.</summary>
public static class TypeCatalogue
{
    [ProcessWide]
    static readonly List<Assembly> s_assemblies = [];

    [ProcessWide]
    static readonly Dictionary<string, List<Type>> s_byName = [];

    /// <summary>Finds a type by its plain name, or a nested one also as "Outer.Inner".</summary>
    /// <param name="kind">The class or interface that the type must be; it also tells namesakes apart.</param>
    public static Type? Find(string name, Type? kind = null) =>
        s_byName.GetValueOrDefault(name)?.Find(type => kind?.IsAssignableFrom(type) ?? true);

    /// <summary>A class and its bases, the most derived first.</summary>
    public static IEnumerable<Type> Lineage(Type type)
    {
        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
            yield return level;
    }

    internal static bool IsNamed(Type type, string name) => Lineage(type).Any(level => level.Name == name);

    internal static void Include(Assembly assembly)
    {
        if (s_assemblies.Contains(assembly))
            return;
        s_assemblies.Add(assembly);
        foreach (Type type in assembly.GetTypes().Where(type => !type.Name.StartsWith('<')))
        {
            s_byName.GetOrAdd(type.Name).Add(type);
            if (type.DeclaringType is { } outer)
                s_byName.GetOrAdd($"{outer.Name}.{type.Name}").Add(type);
        }
    }
}
