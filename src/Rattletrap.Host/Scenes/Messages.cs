/*
 * Looks up a method by reflection on each component and invokes it; a returned iterator of waits
 * starts as that component's routine.
 */
using System.Reflection;

namespace Rattletrap.Host.Scenes;

/// <summary>Calls methods of components by name, public or not.</summary>
static class Messages
{
    /// <summary>
    /// Reflection hides a base class's private methods from a derived type, so each level is asked
    /// for its own.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static bool Send(SceneObject target, string name, object? argument)
    {
        bool received = false;
        // Walks a copy, since a receiver may add or remove components, deactivate the object or
        // destroy a later component.
        foreach (Component component in target.Components.ToList())
        {
            if (!target.IsActive || component.IsDestroyed || FindReceiver(component.GetType(), name, argument) is not { } method)
                continue;
            received = true;
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            component.Call(receiver =>
            {
                if (method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator<Wait> steps)
                    receiver.StartRoutine(steps);
            });
        }
        return received;
    }

    /// <summary>A method that takes the argument, or else one that takes none.</summary>
    static MethodInfo? FindReceiver(Type type, string name, object? argument)
    {
        MethodInfo[] named = [.. TypeCatalogue.Lineage(type).SelectMany(level => level.GetMember(name, MemberTypes.Method, Declared)).Cast<MethodInfo>()];
        // A null argument is an instance of no type, so it reaches only methods without
        // parameters.
        return Array.Find(named, method => method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument))
            ?? Array.Find(named, method => method.GetParameters().Length == 0);
    }
}
