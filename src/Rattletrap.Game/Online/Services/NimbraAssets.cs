/*
 * Starts downloads and metadata reads through the native asset library and looks up files and
 * checksums by name. The public requests first make sure that the library is initialized, so they
 * work even before the component wakes. Get and GetChecksum return their answer directly, while
 * Load and LoadMetadata report through handlers carried as tokens.
 */
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Downloads files from the content backend and reads what is known about them.</summary>
public sealed partial class NimbraAssets : Component
{
    public readonly record struct AssetInfo(string? Name, string? Hash, string? CdnURL, string? Os, string? DistributionChannel, string? ClientVersion, uint Size);

    public delegate void LoadSuccessHandler(Dictionary<string, string>? fileList);
    public delegate void LoadErrorHandler(string[] files, int errorCode);
    public delegate void LoadProgressHandler(Dictionary<string, string> downloaded, string[] loading, double totalToDownload, double nowDownloaded);
    public delegate void LoadMetadataSuccessHandler(Dictionary<string, AssetInfo> metadata);
    public delegate void LoadMetadataErrorHandler(string[] files, int errorCode);

    static bool _IsInitialized;

    public static void Initialize()
    {
        Debug.Log("Assets Initialize");
        if (_IsInitialized)
            return;
        Debug.Log("Assets Initializing....");
        _nimbra_assets_initialize();
        // The library receives the callbacks as one ordered array, so this order must match the
        // one it expects.
        _nimbra_assets_setCallbacks(Sdk.Callbacks(
            typeof(NimbraAssets), nameof(OnAssetsLoadSuccess), nameof(OnAssetsError), nameof(OnAssetsProgress), nameof(OnAssetsMetadataCallback), nameof(OnAssetsMetadataErrorCallback)));
        // Set last, so an exception in the steps above leaves it false and the next call tries
        // again.
        _IsInitialized = true;
    }

    public static string? Get(string assetName)
    {
        EnsureInitialized();
        return _nimbra_assets_get(assetName);
    }

    public static string? GetChecksum(string assetName)
    {
        EnsureInitialized();
        return _nimbra_assets_getChecksum(assetName);
    }

    public static void Load(string[] files, LoadSuccessHandler? onSuccess, LoadErrorHandler? onError, LoadProgressHandler? onProgress)
    {
        EnsureInitialized();
        // A null handler still goes through Tokens.For, so the call has three tokens whichever
        // handlers the caller gives.
        _nimbra_assets_load(Tokens.For(onSuccess), Tokens.For(onError), Tokens.For(onProgress), Json.Write(files));
    }

    public static void LoadMetadata(string[] files, LoadMetadataSuccessHandler? onSuccess, LoadMetadataErrorHandler? onError)
    {
        EnsureInitialized();
        _nimbra_assets_loadMetadata(Tokens.For(onSuccess), Tokens.For(onError), Json.Write(files));
    }

    /// <summary>Reads the metadata of every file on offer.</summary>
    public static void LoadMetadata(LoadMetadataSuccessHandler? onSuccess, LoadMetadataErrorHandler? onError)
    {
        EnsureInitialized();
        // Uses a native call of its own that takes no file list; the same two metadata callbacks
        // bring the answer.
        _nimbra_assets_load_all_metadata(Tokens.For(onSuccess), Tokens.For(onError));
    }

    protected override void OnWake() => Initialize();

    protected override void OnAppQuit()
    {
        if (_IsInitialized)
            _nimbra_assets_destroy();
    }

    /// <summary>
    /// Checks the flag first, because Initialize writes a log line even when there is nothing to
    /// do.
    /// </summary>
    static void EnsureInitialized()
    {
        if (!_IsInitialized)
            Initialize();
    }
}
