/*
 * Maps the caller's proxy tokens to actor ids, and the ids to actors in the guest's store. Create
 * fills in both steps; tell, fetch, mailbox, query and delete requests then go through Find, which
 * needs a logged-in guest. The tokens live in memory until destroy clears them, while the actors
 * stay in the store.
 */
namespace Rattletrap.Offline.Services;

/// <summary>Actors as stores of messages, owned by the local account. None has a mind of its own, so none answers a question.</summary>
static unsafe partial class Actors
{
    const int InvalidCursor = 1;
    const int Malformed = 2;
    const int NotAvailable = 4;
    const int Unsupported = 1002;

    /// <summary>The actor that each proxy token stands for.</summary>
    static readonly Dictionary<nint, string> s_ids = [];
    static CFunction s_created, s_createError, s_deleted, s_deleteError, s_queried, s_queryError;

    /// <summary>
    /// Read through a pointer into the caller's memory, so the order and types of the fields are
    /// the C layout and must stay as they are.
    /// </summary>
    readonly record struct Descriptor(CText Type, CText ServiceName, CText Id, CText Metadata, nint Handle, nint Proxy);

    /// <summary>The error for a request that could not be carried out.</summary>
    static int Failure(nint proxy) => Identity.Account is not null && Find(proxy) is null ? Malformed : NotAvailable;

    static Actor? Find(nint proxy) => s_ids.TryGetValue(proxy, out string? id) ? Identity.Account?.Data.Actors.GetValueOrDefault(id) : null;

    /// <summary>
    /// False when nobody is logged in, and then no token is mapped here. Without an id the stored
    /// serial makes one: a serial of 4 gives a5. TryAdd leaves an existing actor with its messages
    /// and permissions.
    /// </summary>
    static bool Create(nint proxy, string? id, Dictionary<string, string> permissions) => Identity.Account?.Commit(data =>
    {
        s_ids[proxy] = id ?? $"a{++data.Serial}";
        data.Actors.TryAdd(s_ids[proxy], new Actor(permissions, []));
    }) == true;

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_destroy() => s_ids.Clear();

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_set_actor_callbacks(CFunction* callbacks) =>
        (s_created, s_createError, s_deleted, s_deleteError) = (callbacks[0], callbacks[1], callbacks[2], callbacks[3]);

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_set_actor_query_callbacks(CFunction queried, CFunction error) => (s_queried, s_queryError) = (queried, error);

    [UnmanagedCallersOnly]
    static nint _nimbra_messaging_create_actor_handle(Descriptor* descriptor)
    {
        // An implicit actor without an id is the one actor of its type.
        (nint proxy, string id) = (descriptor->Proxy, descriptor->Id.Value is [_, ..] given ? given : $"type:{descriptor->Type}");
        // Mapped now and not only in Create, so the token has its id even if nobody is logged in
        // when the queued work runs.
        s_ids[proxy] = id;
        Later(() => Create(proxy, id, []));
        return proxy;
    }

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_create_remote_actor(Descriptor* descriptor, CText permissionsText)
    {
        (nint proxy, string type) = (descriptor->Proxy, descriptor->Type);
        Dictionary<string, string> permissions = Json.ParseOrNothing(permissionsText).TextMap() ?? [];
        // An empty type fails before Create runs, so nothing is stored for it. A successful Create
        // has mapped the token, which the lookup in s_ids relies on.
        Later(() => _ = type != "" && Create(proxy, id: null, permissions)
            ? s_created.Call(proxy, proxy, s_ids[proxy])
            : s_createError.Call(proxy, type == "" ? Malformed : NotAvailable));
    }

    /// <summary>
    /// The token keeps its id, so a later request for the deleted actor finds nothing and fails as
    /// Malformed while the guest is logged in.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_messaging_delete_remote_actor(nint proxy) =>
        Later(() => _ = Find(proxy) is not null && Identity.Account!.Commit(data => data.Actors.Remove(s_ids[proxy]))
            ? s_deleted.Call(proxy)
            : s_deleteError.Call(proxy, Failure(proxy)));

    [UnmanagedCallersOnly]
    static void _nimbra_messaging_query_actor(nint proxy, nint request) => Later(() => _ = Find(proxy) is { } actor
        ? s_queried.Call(proxy, request, new JsonObject
        {
            ["ownerAccountId"] = Identity.Account!.Data.GuestId,
            ["messageCount"] = actor.Messages.Count,
            ["permissions"] = Json.Of(actor.Permissions),
        }.ToJsonString())
        : s_queryError.Call(proxy, request, Failure(proxy)));
}
