/*
 * Receives the results of asset requests from the native library and declares the calls that start
 * them. A request sends tokens that stand for the caller's handlers; the library returns them with
 * the result, and Tokens runs the handler of the expected type. Results arrive as JSON text and
 * are parsed just before the handler is called.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

public sealed partial class NimbraAssets
{
    // Each file's metadata is JSON inside a JSON string.
    static AssetInfo ReadInfo(JsonNode? text)
    {
        JsonNode? info = Sdk.Parse(text.Text());
        // The size is clamped to the range of uint instead of wrapping: -1 becomes 0 and
        // 5,000,000,000 becomes 4,294,967,295.
        return new AssetInfo(
            info.Member("name").Text(), info.Member("hash").Text(), info.Member("cdnURL").Text(), info.Member("os").Text(),
            info.Member("distributionChannel").Text(), info.Member("clientVersion").Text(), uint.CreateSaturating(info.Member("size").Whole()));
    }

    [UnmanagedCallersOnly]
    static void OnAssetsLoadSuccess(CText files, Token success, Token error, Token progress)
    {
        Debug.Log("Assets successful callback");
        // If TextMap gives null, the handler receives null, which its signature allows; the
        // progress and metadata callbacks substitute an empty map.
        Tokens.Answer<LoadSuccessHandler>(success, error, handler => handler(Sdk.Parse(files).TextMap()), progress);
    }

    [UnmanagedCallersOnly]
    static void OnAssetsError(CText files, int status, Token success, Token error, Token progress)
    {
        Debug.Log("Assets Error callback");
        // The first token is the one to answer and the second its counterpart, so error callbacks
        // pass them in swapped order.
        Tokens.Answer<LoadErrorHandler>(error, success, handler => handler(Sdk.Parse(files).Texts(), status), progress);
    }

    [UnmanagedCallersOnly]
    static void OnAssetsProgress(CText downloaded, CText loading, double total, double done, Token progress)
    {
        Debug.Log("Assets Progress callback");
        // A progress report does not settle the request, so it uses Visit with the progress token
        // alone.
        Tokens.Visit<LoadProgressHandler>(progress, handler => handler(Sdk.Parse(downloaded).TextMap() ?? [], Sdk.Parse(loading).Texts(), total, done));
    }

    [UnmanagedCallersOnly]
    static void OnAssetsMetadataCallback(CText metadata, Token success, Token error)
    {
        Debug.Log("Assets Metadata callback");
        Tokens.Answer<LoadMetadataSuccessHandler>(success, error, handler => handler(Sdk.Parse(metadata).Map(ReadInfo) ?? []));
    }

    [UnmanagedCallersOnly]
    static void OnAssetsMetadataErrorCallback(CText files, int status, Token success, Token error)
    {
        Debug.Log("Assets Metadata Error callback");
        Tokens.Answer<LoadMetadataErrorHandler>(error, success, handler => handler(Sdk.Parse(files).Texts(), status));
    }

    static void _nimbra_assets_initialize() => Sdk.Entry().Call();

    static void _nimbra_assets_destroy() => Sdk.Entry().Call();

    static void _nimbra_assets_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    /// <summary>
    /// The tokens go to Sdk.Request as well as into the call, where they come before the file list.
    /// </summary>
    static void _nimbra_assets_load(Token success, Token error, Token progress, string filelist) =>
        Sdk.Request(success, error, progress).Call(success, error, progress, filelist);

    static void _nimbra_assets_loadMetadata(Token success, Token error, string filelist) => Sdk.Request(success, error).Call(success, error, filelist);

    static void _nimbra_assets_load_all_metadata(Token success, Token error) => Sdk.Request(success, error).Call(success, error);

    static string? _nimbra_assets_get(string assetName) => Sdk.Entry().Call(assetName).TakeText();

    static string? _nimbra_assets_getChecksum(string assetName) => Sdk.Entry().Call(assetName).TakeText();
}
