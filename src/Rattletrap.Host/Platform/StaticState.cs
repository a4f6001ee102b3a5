using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rattletrap.Host.Platform;

/// <summary>Exempts a static field, or all those of a type, from the reset between games: for caches that no game can change.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ProcessWideAttribute : Attribute;

/// <summary>Returns the static fields of the host and the game to their first values, so that one process can run game after game.</summary>
/// <remarks>
/// A writable field gets its first value back, and a read-only collection that began empty is emptied.
/// A writable field may therefore not begin with an object that could have been changed since.
/// </remarks>
static class StaticState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide]
    static readonly Dictionary<Assembly, List<Action>> s_resets = [];

    /// <summary>The first call for an assembly records its state, and so must come before any of it has run a game.</summary>
    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        foreach (Assembly assembly in assemblies.Where(assembly => !s_resets.ContainsKey(assembly)))
            s_resets[assembly] = [.. assembly.GetTypes().Where(IsGameType).SelectMany(type => type.GetFields(Statics)).Select(Record).OfType<Action>()];
        foreach (Action reset in s_resets.Values.SelectMany(resets => resets))
            reset();
    }

    static bool IsGameType(Type type) =>
        !type.Name.StartsWith('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsDefined(typeof(ProcessWideAttribute))
        && (type.DeclaringType is null || IsGameType(type.DeclaringType));

    static Action? Record(FieldInfo field)
    {
        if (field.IsLiteral || field.IsDefined(typeof(ProcessWideAttribute)))
            return null;
        if (field.DeclaringType!.ContainsGenericParameters)
            throw Unresettable(field, "belongs to a generic type");

        object? first = field.GetValue(null);
        if (field.IsInitOnly)
            return first is not null && IsEmptyCollection(first) ? first.GetType().GetMethod("Clear", Type.EmptyTypes)?.CreateDelegate<Action>(first) : null;
        if (first is not (null or ValueType or string or Delegate or Pointer or Array { Length: 0 }))
            throw Unresettable(field, "is writable and begins with a changeable object; make it readonly or create it on first use");
        return () => field.SetValue(null, first);
    }

    static bool IsEmptyCollection(object value) => value.GetType().GetProperty("Count")?.GetValue(value) is 0;

    static InvalidOperationException Unresettable(FieldInfo field, string reason) =>
        new($"The static {field.DeclaringType!.Name}.{field.Name} cannot be reset between games: it {reason}.");
}
