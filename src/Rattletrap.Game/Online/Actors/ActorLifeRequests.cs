/*
 * Holds the requests that create, delete and query an actor through the native library. Each
 * starts with a native call and ends later, when an answer leads to Succeed or Fail. Creation and
 * deletion are answered to the actor's proxy, so those requests listen to its events while they
 * run. The query hands over its own token as well, and its static callbacks use that to find the
 * request.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Creates the actor on the backend.</summary>
public sealed class NimbraCreateActorRequest(NimbraActorProxy actor, Dictionary<string, NimbraActorProxy.Permission>? permissions = null)
    : NimbraActorRequest(actor, RequestType.CreateActorRequest)
{
    /// <summary>
    /// Null until a map is given or the property is first read. Reading creates an empty map, which
    /// is then sent as a JSON object without members.
    /// </summary>
    Dictionary<string, NimbraActorProxy.Permission>? m_permissions = permissions;

    public Dictionary<string, NimbraActorProxy.Permission> Permissions
    {
        get => m_permissions ??= [];
        set => m_permissions = value;
    }

    protected override void _StartRequest()
    {
        // The handlers are attached before the native call, so an answer that arrives during the
        // call is not missed.
        Actor.ActorCreated += OnCreated;
        Actor.ActorCreationError += OnError;
        using CRecord record = (new NimbraActorProxy.ActorDescriptor(Actor.ActorDescription) with { UnmanagedActorHandle = 0 }).ToRecord();
        // Permissions travel as numbers by account: CanRead and CanWrite together are sent as 3.
        _nimbra_messaging_create_remote_actor(
            record,
            m_permissions is null ? "" : new JsonObject(m_permissions.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)(int)entry.Value))).ToJsonString());
        // The descriptor is read back from the record, so what the library wrote there during the
        // call reaches the actor.
        Actor.ActorDescription = NimbraActorProxy.ActorDescriptor.From(record);
    }

    void OnCreated(NimbraActorProxy sender)
    {
        // Detaching comes before Succeed, so that code run by the completion can start another
        // request on this actor without its answer reaching this one.
        StopListening();
        Succeed();
    }

    void OnError(NimbraActorProxy sender, NimbraActorProxy.Error error)
    {
        StopListening();
        Fail(error);
    }

    /// <summary>
    /// Both handlers go, whichever answer came, since the events belong to the proxy and outlast
    /// this request.
    /// </summary>
    void StopListening()
    {
        Actor.ActorCreated -= OnCreated;
        Actor.ActorCreationError -= OnError;
    }

    static void _nimbra_messaging_create_remote_actor(CRecord descriptor, string permissionsJson) => Sdk.Entry().Call(descriptor, permissionsJson);
}

/// <summary>Deletes the actor from the backend.</summary>
public sealed class NimbraDeleteActorRequest(NimbraActorProxy actor) : NimbraActorRequest(actor, RequestType.DeleteActorRequest)
{
    protected override void _StartRequest()
    {
        // The native call takes only the actor's token, so the outcome can be heard only through
        // the proxy's events.
        Actor.ActorDeleted += OnDeleted;
        Actor.ActorDeletionError += OnError;
        _nimbra_messaging_delete_remote_actor(Actor.Handle);
    }

    void OnDeleted(NimbraActorProxy sender)
    {
        StopListening();
        Succeed();
    }

    void OnError(NimbraActorProxy sender, NimbraActorProxy.Error error)
    {
        StopListening();
        Fail(error);
    }

    void StopListening()
    {
        Actor.ActorDeleted -= OnDeleted;
        Actor.ActorDeletionError -= OnError;
    }

    static void _nimbra_messaging_delete_remote_actor(Token proxy) => Sdk.Entry().Call(proxy);
}

/// <summary>Reads what the backend knows about the actor.</summary>
public sealed class NimbraActorQueryRequest(NimbraActorProxy actor) : NimbraActorRequest(actor, RequestType.QueryActorRequest)
{
    /// <summary>
    /// Null until the query has succeeded.
    /// </summary>
    NimbraActorInfo? m_actorInfo;

    public NimbraActorInfo? Info => m_actorInfo;

    protected override void RegisterCallbacks() =>
        _nimbra_messaging_set_actor_query_callbacks(Sdk.Callbacks(GetType(), nameof(OnActorQueried), nameof(OnActorQueryError)));

    /// <summary>
    /// The second token names this request, and the library hands it back to the callbacks.
    /// </summary>
    protected override void _StartRequest() => _nimbra_messaging_query_actor(Actor.Handle, InstanceHandle);

    [UnmanagedCallersOnly]
    static void OnActorQueried(Token proxy, Token request, CText info) => Tokens.Visit<NimbraActorQueryRequest>(request, query =>
    {
        // Stored before Succeed, so the information is there for whoever reacts to the completion.
        query.m_actorInfo = NimbraActorInfo.fromJSON(info);
        query.Succeed();
    });

    [UnmanagedCallersOnly]
    static void OnActorQueryError(Token proxy, Token request, NimbraActorProxy.Error error) => Fail(request, error);

    static void _nimbra_messaging_set_actor_query_callbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_messaging_query_actor(Token proxy, Token request) => Sdk.Entry().Call(proxy, request);
}
