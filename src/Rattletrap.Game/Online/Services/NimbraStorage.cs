/*
 * Gives access to three online buckets and ties the native storage to the life of the component:
 * waking registers the callbacks, quitting the game destroys the storage. Reading and writing
 * happen in StorageImpl.
 */
using Nimbra;

namespace Rattletrap.Game.Online;

/// <summary>Texts kept online under keys, in three buckets that differ only in who shares them.</summary>
public sealed class NimbraStorage : Component
{
    /// <summary>
    /// Arrives from the library as a number, so the order counts: 2 is NoSuchKeyError.
    /// </summary>
    public enum Error { NoError, MalformedRequestError, NoSuchKeyError, ConflictError, ServiceNotAvailableError, NetworkingError }

    public delegate void GetSuccessHandler(string key, string? value);
    public delegate void GetErrorHandler(string key, Error errorCode);
    public delegate void SetSuccessHandler(string key);
    public delegate void SetErrorHandler(string key, Error errorCode, string? localValue, string? remoteValue);
    public delegate void GetByAccountIdHandler(string key, Dictionary<string, string?> accountToValueDictionary);
    public delegate void GetByAccountIdErrorHandler(string key, Error errorCode);

    /// <summary>
    /// Each read makes a new value that holds just its scope, so there is no need to keep it.
    /// </summary>
    public static StorageImpl UserBucket => new(StorageImpl.Scope.UserWideScope);

    public static StorageImpl ClientBucket => new(StorageImpl.Scope.ClientWideScope);

    public static StorageImpl DistributionChannelBucket => new(StorageImpl.Scope.DistributionChannelWideScope);

    protected override void OnWake() => StorageImpl.Initialize();

    protected override void OnAppQuit() => StorageImpl.CleanupNativeStorage();
}
