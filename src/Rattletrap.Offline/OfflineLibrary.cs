using System.Reflection;

namespace Rattletrap.Offline;

/// <summary>Stands in for the online-services library with the same C entry points. It opens no socket.</summary>
/// <remarks>
/// Every request is answered exactly once, from the next update and never inside its own call, because callers
/// set their state after the call returns. Success is reported only for what really happened.
/// </remarks>
public static class OfflineLibrary
{
    static readonly Queue<Action> s_due = [];
    static Dictionary<string, MethodInfo>? s_exports;
    static Action<string>? s_warn;
    static Store? s_store;

    /// <summary>Whether the build wants promotions that the player has not asked for.</summary>
    internal static bool ShowsPromotions { get; private set; }

    /// <summary>The bundled files by name. A name is only ever looked up here, never made into a path.</summary>
    internal static Dictionary<string, string> Catalogue { get; } = [];

    /// <summary>Null until the library has been initialised; requests fail as unavailable until then.</summary>
    internal static Store? OpenStore => s_store;

    /// <summary>Gives the library what a real one would bring along itself.</summary>
    public static void Attach(IEnumerable<string> catalogueFiles, Func<IViewer> createViewer, bool showsPromotions, Action<string> warn)
    {
        (Theatre.CreateViewer, ShowsPromotions, s_warn) = (createViewer, showsPromotions, warn);
        foreach (string file in catalogueFiles)
            Catalogue[Path.GetFileName(file)] = file;
    }

    /// <summary>The address of an entry point, or zero for an unknown name.</summary>
    public static nint FindExport(string name)
    {
        s_exports ??= typeof(OfflineLibrary).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.NonPublic))
            .Where(method => method.Name.StartsWith("_nimbra_", StringComparison.Ordinal))
            .ToDictionary(method => method.Name);
        return s_exports.TryGetValue(name, out MethodInfo? export) ? CFunction.Of(export).Pointer : 0;
    }

    internal static void Warn(string message) => s_warn?.Invoke($"[Offline] {message}");

    /// <summary>Puts work off until the next update. Texts of the call must be copied before, since they die with it.</summary>
    internal static void Later(Action work) => s_due.Enqueue(work);

    /// <summary>Runs work that may fail inside an entry point; a failure answers no.</summary>
    internal static bool Try(Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            Warn(error.ToString());
            return false;
        }
    }

    [UnmanagedCallersOnly]
    static void _nimbra_initializeSdk(nint identity, int enableAnalytics, CText publisher, CText product, CText dataFolder) =>
        s_store = new Store(dataFolder);

    [UnmanagedCallersOnly]
    static void _nimbra_update(float seconds)
    {
        try
        {
            Theatre.Advance(seconds);
            Services.Ads.Advance(seconds);

            // What the handlers ask for in turn waits for the update after this one.
            for (int due = s_due.Count; due > 0 && s_due.TryDequeue(out Action? work); due--)
                work();
        }
        catch (Exception error)
        {
            // An exception that reached the C boundary would end the process.
            Warn(error.ToString());
        }
    }

    [UnmanagedCallersOnly]
    static void _nimbra_activate(int active) => s_store?.Flush();

    [UnmanagedCallersOnly]
    static void _nimbra_destroySdk()
    {
        s_store?.Flush();
        s_store = null;
    }

    [UnmanagedCallersOnly]
    static void _nimbra_overwriteServiceConfiguration(CText name, CText url) => Warn($"The service {name} has no address to overwrite.");
}
