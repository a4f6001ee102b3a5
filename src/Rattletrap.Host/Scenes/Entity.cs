using System.Diagnostics.CodeAnalysis;

namespace Rattletrap.Host.Scenes;

/// <summary>Anything that can be destroyed while references to it remain: an object, a component or an asset.</summary>
public abstract class Entity
{
    /// <summary>Set once destruction has taken effect. Plain fields and methods stay usable afterwards.</summary>
    public bool IsDestroyed { get; private protected set; }
}

/// <summary>The one way to ask whether a reference still leads somewhere.</summary>
public static class Existence
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity if it exists, else null, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
