/*
 * Reads and writes text values in the account's stored data, kept apart by a scope number.
 * Requests turn their arguments into managed strings first and do the work inside Later, ending in
 * one success or error callback, so the callbacks have to be set beforehand. A write reports
 * success only after Commit has saved it.
 */
namespace Rattletrap.Offline.Services;

/// <summary>The three buckets of stored values.</summary>
static class Storage
{
    const int Malformed = 1;
    const int NoSuchKey = 2;
    const int NotAvailable = 4;

    static CFunction s_got, s_getError, s_set, s_setError, s_gotByAccount, s_byAccountError;

    /// <summary>
    /// The scope is a number and cannot contain a colon, so keys may: scope 1 with key a:b gives
    /// 1:a:b, which no other pair produces.
    /// </summary>
    static string Slot(int scope, string key) => $"{scope}:{key}";

    [UnmanagedCallersOnly]
    static void _nimbra_storage_setCallbacks(CFunction got, CFunction getError, CFunction set, CFunction setError, CFunction gotByAccount, CFunction byAccountError) =>
        (s_got, s_getError, s_set, s_setError, s_gotByAccount, s_byAccountError) = (got, getError, set, setError, gotByAccount, byAccountError);

    [UnmanagedCallersOnly]
    static void _nimbra_storage_destroy() { }

    [UnmanagedCallersOnly]
    static void _nimbra_storage_get(int scope, CText keyText, nint success, nint error)
    {
        string key = keyText;
        // Only null counts as absent, so a stored empty string is returned as a value.
        Later(() => _ = Identity.Account?.Data.Values.GetValueOrDefault(Slot(scope, key)) is { } value
            ? s_got.Call(key, value, success, error)
            : s_getError.Call(key, Identity.Account is null ? NotAvailable : NoSuchKey, success, error));
    }

    [UnmanagedCallersOnly]
    static void _nimbra_storage_get_by_accountId(int scope, CText accountIds, CText keyText, nint success, nint error)
    {
        (string key, string[] wanted) = (keyText, Json.ParseOrNothing(accountIds).Texts());
        Later(() =>
        {
            if (Identity.Account?.Data is not { } data)
            {
                s_byAccountError.Call(key, NotAvailable, success, error);
                return;
            }
            // A key without a value, or a list without the local account, is no error here: the
            // object stays empty and {} goes to the success callback.
            JsonObject values = [];
            if (wanted.Contains(data.GuestId) && data.Values.TryGetValue(Slot(scope, key), out string? value))
                values[data.GuestId] = value;
            s_gotByAccount.Call(key, values.ToJsonString(), success, error);
        });
    }

    [UnmanagedCallersOnly]
    static void _nimbra_storage_set(int scope, CText keyText, CText valueText, nint success, nint error)
    {
        (string key, string value) = (keyText, valueText);
        // The empty key is tested first, so nothing is committed for it. On failure the callback
        // gets the refused value and then the stored one, which Commit has restored: if b fails to
        // replace a, it receives b and a.
        Later(() => _ = key != "" && Identity.Account?.Commit(data => data.Values[Slot(scope, key)] = value) == true
            ? s_set.Call(key, success, error)
            : s_setError.Call(key, key == "" ? Malformed : NotAvailable, value, Identity.Account?.Data.Values.GetValueOrDefault(Slot(scope, key)), success, error));
    }
}
