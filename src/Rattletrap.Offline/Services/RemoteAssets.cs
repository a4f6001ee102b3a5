/*
 * Answers asset requests from Catalogue, which maps asset names to files on disk, so nothing is
 * downloaded. Loading and describing both run inside Later and first collect the names without a
 * file; if there are any, the whole request fails with that list and 404. Otherwise Table turns
 * the names into one JSON object, of paths for a load and of metadata for a description. The
 * direct getters skip that check and return their text at once.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Rattletrap.Offline.Services;

/// <summary>Serves the bundled catalogue as the assets. An asset's text is the path of its file.</summary>
static unsafe class RemoteAssets
{
    const int NotFound = 404;

    static CFunction s_loaded, s_loadError, s_progress, s_described, s_describeError;

    /// <summary>
    /// An unknown name yields a null path, for which File.Exists is false, so it counts as missing
    /// just like a file that has gone from the disk.
    /// </summary>
    static string[] Missing(string[] names) => [.. names.Where(name => !File.Exists(Catalogue.GetValueOrDefault(name)))];

    /// <summary>
    /// Null for an unknown name and for a file that cannot be read; otherwise the SHA-256 of the
    /// contents as 64 lower-case hex digits.
    /// </summary>
    static string? Checksum(string name)
    {
        try
        {
            return Catalogue.TryGetValue(name, out string? file) ? Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file))) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Throws for an unknown name or an absent file, so callers must have run Missing first.
    /// </summary>
    static long SizeOf(string name) => new FileInfo(Catalogue[name]).Length;

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated key, and a request may name an
    /// asset twice.
    /// </summary>
    static string Table(string[] names, Func<string, string> value) => Json.Of(names.Distinct().ToDictionary(name => name, value)).ToJsonString();

    static void Describe(string[] names, nint success, nint error) => Later(() => _ = Missing(names) is [_, ..] missing
        ? s_describeError.Call(Json.Write(missing), NotFound, success, error)
        : s_described.Call(Table(names, Metadata), success, error));

    /// <summary>
    /// Returned as text, so in the finished table each value is a string that holds JSON and has to
    /// be parsed a second time.
    /// </summary>
    static string Metadata(string name) =>
        new JsonObject { ["name"] = name, ["hash"] = Checksum(name), ["size"] = SizeOf(name).ToString(CultureInfo.InvariantCulture) }.ToJsonString();

    static void ReportDone(string files, double bytes, nint progress)
    {
        (CText done, CText loading) = (CText.Allocate(files), CText.Allocate("[]"));
        ((delegate* unmanaged<CText, CText, double, double, int, void>)s_progress.Pointer)(done, loading, bytes, bytes, (int)progress);
        // Both texts were allocated for this one call, so the receiver cannot use the pointers
        // after it returns.
        done.Free();
        loading.Free();
    }

    [UnmanagedCallersOnly]
    static void _nimbra_assets_initialize() { }

    [UnmanagedCallersOnly]
    static void _nimbra_assets_destroy() { }

    [UnmanagedCallersOnly]
    static void _nimbra_assets_setCallbacks(CFunction loaded, CFunction loadError, CFunction progress, CFunction described, CFunction describeError) =>
        (s_loaded, s_loadError, s_progress, s_described, s_describeError) = (loaded, loadError, progress, described, describeError);

    [UnmanagedCallersOnly]
    static CText _nimbra_assets_get(CText name) => CText.Allocate(Catalogue.GetValueOrDefault(name));

    [UnmanagedCallersOnly]
    static CText _nimbra_assets_getChecksum(CText name) => CText.Allocate(Checksum(name));

    [UnmanagedCallersOnly]
    static void _nimbra_assets_loadMetadata(nint success, nint error, CText files) => Describe(Json.ParseOrNothing(files).Texts(), success, error);

    [UnmanagedCallersOnly]
    static void _nimbra_assets_load_all_metadata(nint success, nint error) => Describe([.. Catalogue.Keys], success, error);

    [UnmanagedCallersOnly]
    static void _nimbra_assets_load(nint success, nint error, nint progress, CText fileList)
    {
        string[] names = Json.ParseOrNothing(fileList).Texts();
        Later(() =>
        {
            if (Missing(names) is [_, ..] missing)
            {
                s_loadError.Call(Json.Write(missing), NotFound, success, error, progress);
                return;
            }
            string files = Table(names, name => Catalogue[name]);
            // A load has a single progress report, sent before the loaded callback with the full
            // byte count in both number arguments.
            ReportDone(files, names.Sum(SizeOf), progress);
            s_loaded.Call(files, success, error, progress);
        });
    }
}
