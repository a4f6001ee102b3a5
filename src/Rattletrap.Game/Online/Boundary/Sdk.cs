using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Nimbra;
using Rattletrap.Offline;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>The way into the online-services library: its C entry points, each looked up by name once.</summary>
static class Sdk
{
    const string CataloguePattern = "catalogue_*";

    static readonly Dictionary<string, CFunction> s_entryPoints = [];

    /// <summary>Finds an export of the library; zero for a name that it lacks.</summary>
    public static Func<string, nint> Lookup { get => field ??= OpenLibrary(); set; }

    /// <summary>The entry point that bears the calling method's name. A missing one does nothing and answers zero.</summary>
    public static CFunction Entry([CallerMemberName] string name = "")
    {
        if (s_entryPoints.TryGetValue(name, out CFunction entry))
            return entry;
        entry = s_entryPoints[name] = new CFunction(Lookup(name));
        if (entry.Pointer == 0)
            Debug.LogWarning($"[NimbraSDK] The library has no entry point {name}");
        return entry;
    }

    /// <summary>Like <see cref="Entry"/>, for a request: nothing will answer a missing one, so its tokens are released at once.</summary>
    public static CFunction Request(Token success, Token error, Token progress = default, [CallerMemberName] string name = "")
    {
        CFunction entry = Entry(name);
        if (entry.Pointer == 0)
            Tokens.Release(success, error, progress);
        return entry;
    }

    /// <summary>The addresses of a class's callbacks, in the given order.</summary>
    public static CArgument[] Callbacks(Type owner, params string[] names) =>
        [.. names.Select(name => (CArgument)CFunction.Of(owner.GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!))];

    /// <summary>Runs the body of a callback. An exception must not reach the library's stack, where it would end the process.</summary>
    public static void Guard(Action body) => Ask(() =>
    {
        body();
        return true;
    });

    /// <summary><see cref="Guard"/> for a callback that answers yes or no; a failure answers no.</summary>
    public static int Ask(Func<bool> body)
    {
        try
        {
            return body() ? 1 : 0;
        }
        catch (Exception error)
        {
            Debug.LogWarning($"[NimbraSDK] A handler failed: {error}");
            return 0;
        }
    }

    /// <summary>Lets the library fill a text buffer of the given size.</summary>
    public static unsafe string ReadBuffer(int size, Action<nint, int> fill)
    {
        byte[] buffer = new byte[size + 1];
        fixed (byte* start = buffer)
        {
            fill((nint)start, size);
            return new CText((nint)start);
        }
    }

    /// <summary>Reads JSON from the library. Malformed text reads as nothing; it is not quoted, as it may hold private data.</summary>
    public static JsonNode? Parse(string? json)
    {
        if (!Json.TryParse(json, out JsonNode? value))
            Debug.LogWarning("[NimbraSDK] Ignoring malformed JSON");
        return value;
    }

    // Only the install folder is searched: a library from the working folder or the search path could be anybody's.
    static Func<string, nint> OpenLibrary()
    {
        const string Name = NimbraManager.NimbraSDKDllName;
        string file = OperatingSystem.IsWindows() ? $"{Name}.dll" : OperatingSystem.IsMacOS() ? $"lib{Name}.dylib" : $"lib{Name}.so";
        if (NativeLibrary.TryLoad(Path.Combine(App.InstallFolder, file), out nint library))
            return name => NativeLibrary.TryGetExport(library, name, out nint address) ? address : 0;

        string pictures = Path.Combine(Engine.Options.ContentFolder, "Textures");
        OfflineLibrary.Attach(
            Directory.Exists(pictures) ? Directory.GetFiles(pictures, CataloguePattern).Order() : [],
            CatalogueViewer.Create,
            showsPromotions: BuildCustomizationLoader.Instance is { AdsEnabled: true } or { HarvelNews: true },
            message => Debug.LogWarning(message));
        return OfflineLibrary.FindExport;
    }
}
