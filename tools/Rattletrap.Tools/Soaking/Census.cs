using System.Collections;
using System.Reflection;
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Scenes;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Soaking;

/// <summary>What the game holds on to while it shows one quiet screen.</summary>
/// <param name="Leftovers">Static subscriptions whose listeners have been destroyed.</param>
sealed record Census(int Objects, int Subscriptions, string[] Leftovers, long Bytes)
{
    const string QuietScreen = "EpisodeSelection";
    const float SettlingTime = 3;

    /// <summary>For sounds that are still playing, and managers that are made on first use.</summary>
    const int SpareObjects = 30;
    const int SpareSubscriptions = 6;

    /// <summary>For the templates and levels that are loaded on first use and then kept.</summary>
    const long SpareBytes = 48 << 20;

    public static Census Take(GameSession game)
    {
        game.FinishLoading();
        GameManager.Instance.LoadSceneDirectly(QuietScreen);
        game.FinishLoading();
        game.Wait(SettlingTime);

        List<SceneObject> objects = [];
        foreach (SceneObject root in Scene.Roots)
            root.CollectTree(objects);
        Delegate[] handlers = [.. StaticHandlers()];
        return new Census(
            objects.Count,
            handlers.Length,
            [.. handlers.Where(handler => handler.Target is Entity { IsDestroyed: true }).Select(handler => $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}")],
            GC.GetTotalMemory(forceFullCollection: true));
    }

    public void ExpectNoGrowthSince(Census first)
    {
        if (Leftovers.Length > 0)
            throw new ScriptException($"destroyed objects still listen: {string.Join(", ", Leftovers.Distinct())}");
        if (Objects > first.Objects + SpareObjects || Subscriptions > first.Subscriptions + SpareSubscriptions || Bytes > first.Bytes + SpareBytes)
            throw new ScriptException($"it grew from {first} to {this}");
    }

    /// <summary>Every handler in a static event of the game, or in a static table of them such as the event bus.</summary>
    static IEnumerable<Delegate> StaticHandlers() =>
        typeof(Launch).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(field => field.GetValue(null))
            .SelectMany(value => value is IDictionary table ? table.Values.Cast<object?>() : [value])
            .OfType<Delegate>()
            .SelectMany(handlers => handlers.GetInvocationList());
}
