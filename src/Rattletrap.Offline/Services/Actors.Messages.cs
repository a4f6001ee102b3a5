/*
 * Delivers messages to actors, one at a time or through mailboxes, and pages through the stored
 * ones. Requests copy their texts during the call and queue the rest with Later; the queued work
 * finds the actor by its proxy and answers through callbacks that the set functions must have
 * stored before. A mailbox is the proxy of its actor, so tells and mailbox sends reach the same
 * list through Deliver.
 */
namespace Rattletrap.Offline.Services;

static partial class Actors
{
    const int Backward = 1;
    /// <summary>
    /// Codes of the mailbox error callback are numbered apart from the others: 2 is
    /// MailNotPermitted here and Malformed for a tell.
    /// </summary>
    const int MailMalformed = 1;
    const int MailNotPermitted = 2;

    static CFunction s_told, s_tellError, s_askError, s_fetched, s_fetchError, s_mailFetched, s_mailSent, s_mailError;
    static long s_transactions;

    /// <summary>The stored message, or null when there is no such actor or it could not be saved.</summary>
    static Letter? Deliver(nint proxy, Dictionary<string, string> members)
    {
        // Account cannot be null once Find has found an actor. The letter is set inside the commit
        // but handed out only if the commit succeeds, so a message that was not saved is never
        // reported as sent.
        Letter? letter = null;
        return Find(proxy) is { } actor && Identity.Account!.Commit(data => letter = Letter.Post(data, actor.Messages, members)) ? letter : null;
    }

    /// <summary>The messages after the cursor in the direction of travel; null for a cursor that marks none.</summary>
    static IEnumerable<Letter>? Page(Actor actor, string cursor, int direction)
    {
        // With letters m1, m2, m3 and the cursor m2, forward gives m3 and Backward gives m1. An
        // unknown cursor is caught first, since SkipWhile would skip everything and look like the
        // end of the list.
        IEnumerable<Letter> ordered = direction == Backward ? Enumerable.Reverse(actor.Messages) : actor.Messages;
        return cursor == "" ? ordered
            : actor.Messages.Exists(letter => letter.Id == cursor) ? ordered.SkipWhile(letter => letter.Id != cursor).Skip(1)
            : null;
    }

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_set_tell_callbacks(CFunction told, CFunction error) => (s_told, s_tellError) = (told, error);

    /// <summary>
    /// Only the error callback is kept, because a question is always answered with Unsupported.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_messaging_set_ask_callbacks(CFunction received, CFunction sent, CFunction error) => s_askError = error;

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_set_fetch_callbacks(CFunction fetched, CFunction error) => (s_fetched, s_fetchError) = (fetched, error);

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_set_mailbox_callbacks(CFunction fetched, CFunction sent, CFunction error) =>
        (s_mailFetched, s_mailSent, s_mailError) = (fetched, sent, error);

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_tell_message(nint proxy, nint request, CText message)
    {
        // Text that is not a JSON object gives no members, and delivery is still tried.
        Dictionary<string, string> members = Json.ParseOrNothing(message).TextMap() ?? [];
        Later(() => _ = Deliver(proxy, members) is { } letter ? s_told.Call(proxy, request, letter.Id) : s_tellError.Call(proxy, request, Failure(proxy)));
    }

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_ask_message(nint proxy, nint request, CText message) => Later(() => s_askError.Call(proxy, request, Unsupported));

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_fetch_message(nint proxy, nint request, CText cursorText, int direction, uint amount)
    {
        string cursor = cursorText;
        // The amount is clamped: 4294967295 becomes 2147483647, where a plain cast would give -1
        // and an empty page.
        Later(() => _ = Find(proxy) is not { } actor ? s_fetchError.Call(proxy, request, Failure(proxy))
            : Page(actor, cursor, direction) is not { } page ? s_fetchError.Call(proxy, request, InvalidCursor)
            : s_fetched.Call(proxy, request, Json.Write(page.Take(int.CreateSaturating(amount)).Select(letter => letter.ToJson()))));
    }

    [UnmanagedCallersOnly]
    static nint _nimbra_messaging_create_mailbox(nint proxy, int synchPolicy, int cachingPolicy) => proxy;

    /// <summary>
    /// The number is returned before the callback that repeats it can run, so the caller can match
    /// the two. Sends count from 1; a failed sync, which belongs to no send, reports 0.
    /// </summary>
    [UnmanagedCallersOnly]
    static long _nimbra_messaging_mailbox_send(nint proxy, CText contentText)
    {
        (string content, long transaction) = (contentText, ++s_transactions);
        Later(() => _ = content != "" && Deliver(proxy, new() { ["content"] = content }) is not null
            ? s_mailSent.Call(proxy, transaction)
            : s_mailError.Call(proxy, transaction, content == "" ? MailMalformed : MailNotPermitted));
        return transaction;
    }

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_mailbox_sync(nint proxy) =>
        Later(() => _ = Find(proxy) is null ? s_mailError.Call(proxy, 0, MailNotPermitted) : s_mailFetched.Call(proxy));

    // Mail comes from nowhere else, so there is nothing to watch for.
    [UnmanagedCallersOnly]
    static void _nimbra_messaging_mailbox_startMonitoring(nint proxy) { }

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_mailbox_stopMonitoring(nint proxy) { }
}
