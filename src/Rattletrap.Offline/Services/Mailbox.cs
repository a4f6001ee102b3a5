/*
 * Lets the local account send mail to itself, list it and erase it, with the letters held in the
 * account's stored data. Sending and erasing run inside Later and go through Change, which tests
 * the request, commits it and yields an error code or null. Synchronize reports the state and then
 * the whole mailbox; it runs on request, and after a successful send while monitoring is on. The
 * callbacks must be set before any of this.
 */
namespace Rattletrap.Offline.Services;

/// <summary>The local account's mail. The only address that can be reached is its own.</summary>
static class Mailbox
{
    const int InvalidParameters = 1;
    const int NotAvailable = 3;
    const int Unsynchronized = 0;
    const int Synchronized = 2;

    static CFunction s_sent, s_sendError, s_erased, s_eraseError, s_stateChanged, s_received;
    /// <summary>
    /// Moves only in Synchronize and in cleanup, so it tells how the last synchronization went and
    /// not whether there is an account now.
    /// </summary>
    static int s_state;
    static bool s_isMonitoring;

    static string Messages => Json.Write((Identity.Account?.Data.Mail ?? []).Select(letter => letter.ToJson()));

    /// <summary>The error code, or null when the change was possible and has been stored.</summary>
    static int? Change(Func<StoreData, bool> isPossible, Action<StoreData> change) =>
        Identity.Account is not { } store ? NotAvailable
        : !isPossible(store.Data) ? InvalidParameters
        : store.Commit(change) ? null : NotAvailable;

    static void Synchronize()
    {
        // Stored before the callback, so a caller that asks for the state from inside it gets the
        // new value.
        s_state = Identity.Account is null ? Unsynchronized : Synchronized;
        s_stateChanged.Call(s_state);
        // Without an account the count is null and the comparison false, so an absent and an empty
        // mailbox both skip the callback.
        if (Identity.Account?.Data.Mail.Count > 0)
            s_received.Call(Messages);
    }

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_initialize() { }

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_cleanup() => (s_state, s_isMonitoring) = (Unsynchronized, false);

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_setCallbacks(CFunction sent, CFunction sendError, CFunction erased, CFunction eraseError, CFunction stateChanged, CFunction received) =>
        (s_sent, s_sendError, s_erased, s_eraseError, s_stateChanged, s_received) = (sent, sendError, erased, eraseError, stateChanged, received);

    [UnmanagedCallersOnly]
    static int _nimbra_mailbox_state() => s_state;

    [UnmanagedCallersOnly]
    static CText _nimbra_mailbox_getMessages() => CText.Allocate(Messages);

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_sync() => Later(Synchronize);

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_startMonitoring() => s_isMonitoring = true;

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_stopMonitoring() => s_isMonitoring = false;

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_send(CText accountId, CText contentText, nint success, nint error)
    {
        (string recipient, string content) = (accountId, contentText);
        Later(() =>
        {
            // Post raises the serial number inside the commit, so a failed write takes back the
            // number too: from Serial 4 the letter becomes m5, and after a failure the next
            // attempt is m5 again.
            int? problem = Change(data => data.GuestId == recipient, data => Letter.Post(data, data.Mail, new() { ["content"] = content }));
            _ = problem is { } code ? s_sendError.Call(code, success, error) : s_sent.Call(success, error);
            // Comes after the sent callback, so the sender hears of success before the new letter
            // is delivered.
            if (problem is null && s_isMonitoring)
                Synchronize();
        });
    }

    [UnmanagedCallersOnly]
    static void _nimbra_mailbox_erase_messages(CText messageId, nint success, nint error)
    {
        string id = messageId;
        // The existence test makes an unknown id an InvalidParameters error; RemoveAll alone would
        // remove nothing and still count as a success.
        Later(() => _ = Change(data => data.Mail.Exists(letter => letter.Id == id), data => data.Mail.RemoveAll(letter => letter.Id == id)) is { } code
            ? s_eraseError.Call(code, success, error)
            : s_erased.Call(success, error));
    }
}
