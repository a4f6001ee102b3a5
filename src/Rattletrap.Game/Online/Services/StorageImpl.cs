/*
 * Reads and writes texts under keys in one scope of the native storage. Each request first makes
 * sure that the callbacks are registered, then sends the scope, the key and a token for each
 * handler. The library answers through a static callback, which logs the result and runs the
 * handler behind the matching token. The buckets share the callbacks, since the tokens alone tell
 * the requests apart.
 */
using System.Runtime.InteropServices;
using Rattletrap.Game.Online;
using Rattletrap.Offline.Interop;
using static Rattletrap.Game.Online.NimbraStorage;

namespace Nimbra;

/// <summary>One bucket of the online storage.</summary>
public readonly struct StorageImpl(StorageImpl.Scope scope)
{
    /// <summary>
    /// The number goes to the library with each request. A default StorageImpl has scope 0, which
    /// is UserWideScope.
    /// </summary>
    public enum Scope { UserWideScope, ClientWideScope, DistributionChannelWideScope }

    /// <summary>
    /// Static, so one registration serves the buckets of each scope.
    /// </summary>
    static bool _IsInitialized;

    public static void Initialize()
    {
        if (_IsInitialized)
            return;
        // The library receives the six callbacks by position: success before error for get, set
        // and get by account.
        _nimbra_storage_setCallbacks(Sdk.Callbacks(
            typeof(StorageImpl), nameof(OnGetSuccess), nameof(OnGetError), nameof(OnSetSuccess), nameof(OnSetError), nameof(OnGetByAccountIdSuccess), nameof(OnGetByAccountIdError)));
        // Set only after the handover, so if that throws, the next call tries again.
        _IsInitialized = true;
    }

    public static void CleanupNativeStorage()
    {
        // Without a registration there is nothing to tear down, and the library is left alone.
        if (_IsInitialized)
            _nimbra_storage_destroy();
    }

    public void Get(string key, GetSuccessHandler? onSuccess, GetErrorHandler? onError)
    {
        // Lets a request work even before a NimbraStorage component has woken.
        Initialize();
        _nimbra_storage_get(scope, key, Tokens.For(onSuccess), Tokens.For(onError));
    }

    public void Get(string[] accountIds, string key, GetByAccountIdHandler? onSuccess, GetByAccountIdErrorHandler? onError)
    {
        Initialize();
        // The accounts travel as one JSON text: a and b become ["a","b"].
        _nimbra_storage_get_by_accountId(scope, Json.Write(accountIds), key, Tokens.For(onSuccess), Tokens.For(onError));
    }

    public void Set(string key, string value, SetSuccessHandler? onSuccess, SetErrorHandler? onError)
    {
        Initialize();
        _nimbra_storage_set(scope, key, value, Tokens.For(onSuccess), Tokens.For(onError));
    }

    /// <summary>
    /// The key is converted to a string, but the value is read through Value so that a null can
    /// reach the handler.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnGetSuccess(CText key, CText value, Token success, Token error)
    {
        Debug.Log("Storage data got successfully");
        Tokens.Answer<GetSuccessHandler>(success, error, handler => handler(key, value.Value));
    }

    /// <summary>
    /// The error token goes first, because the first token picks the handler to run. Its type must
    /// match the one that Get passed to Tokens.For.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnGetError(CText key, Error code, Token success, Token error)
    {
        Debug.Log($"Storage data get error: {code}");
        Tokens.Answer<GetErrorHandler>(error, success, handler => handler(key, code));
    }

    [UnmanagedCallersOnly]
    static void OnSetSuccess(CText key, Token success, Token error)
    {
        Debug.Log("Storage data set successfully");
        Tokens.Answer<SetSuccessHandler>(success, error, handler => handler(key));
    }

    /// <summary>
    /// Passes on both the local and the remote text, so that the handler can settle a conflict;
    /// either may be null.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnSetError(CText key, Error code, CText local, CText remote, Token success, Token error)
    {
        Debug.Log($"Storage data set error: {code}");
        Tokens.Answer<SetErrorHandler>(error, success, handler => handler(key, code, local.Value, remote.Value));
    }

    [UnmanagedCallersOnly]
    static void OnGetByAccountIdSuccess(CText key, CText values, Token success, Token error)
    {
        Debug.Log("Other accounts' Storage data got successfully");
        // The values come as a JSON object from account to text: {"a":"1"} gives one entry, a with
        // "1". If no map comes out, the handler gets an empty dictionary, not null.
        Tokens.Answer<GetByAccountIdHandler>(success, error, handler => handler(key, Sdk.Parse(values).Map(Json.Text) ?? []));
    }

    [UnmanagedCallersOnly]
    static void OnGetByAccountIdError(CText key, Error code, Token success, Token error)
    {
        Debug.Log($"Storage get by account id error: {code}");
        Tokens.Answer<GetByAccountIdErrorHandler>(error, success, handler => handler(key, code));
    }

    static void _nimbra_storage_get(Scope scope, string key, Token success, Token error) => Sdk.Request(success, error).Call(scope, key, success, error);

    /// <summary>
    /// The accounts come before the key, in the order in which the library takes them.
    /// </summary>
    static void _nimbra_storage_get_by_accountId(Scope scope, string accountIds, string key, Token success, Token error) =>
        Sdk.Request(success, error).Call(scope, accountIds, key, success, error);

    static void _nimbra_storage_set(Scope scope, string key, string value, Token success, Token error) =>
        Sdk.Request(success, error).Call(scope, key, value, success, error);

    static void _nimbra_storage_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_storage_destroy() => Sdk.Entry().Call();
}
