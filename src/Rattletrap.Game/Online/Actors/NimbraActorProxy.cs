using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Stands for one actor: an object on the backend that has an owner, permissions and a store of messages.</summary>
public sealed partial class NimbraActorProxy
{
    public enum CreationPolicy { CreateExplicitlyPolicy, ImplicitlyCreatedPolicy }

    [Flags]
    public enum Permission { CanRead = 1, CanWrite = 2 }

    public enum Error
    {
        NoError, InvalidCursorError, MalformedRequestError, NotPermittedError, ServiceNotAvailableError, NetworkFailureError,
        UnknownError = 1000, RequestAlreadyStartedError, UnsupportedRequestError,
    }

    public delegate void SuccessHandler(NimbraActorProxy sender);

    public delegate void ErrorHandler(NimbraActorProxy sender, Error error);

    static bool s_hasInitializedCallbacks;

    /// <summary>An empty proxy, which no request can use.</summary>
    public NimbraActorProxy() { }

    public NimbraActorProxy(ActorDescriptor actorDescription, CreationPolicy creationPolicy)
    {
        Handle = Tokens.Watch(this);
        ActorDescription = new ActorDescriptor(actorDescription) { NimbraActorProxyHandle = Handle.Value };
        ActorCreationPolicy = creationPolicy;
        if (!s_hasInitializedCallbacks)
        {
            using CRecord callbacks = new(Sdk.Callbacks(
                typeof(NimbraActorProxy), nameof(OnRemoteActorCreated), nameof(OnRemoteActorCreationError), nameof(OnRemoteActorDeleted), nameof(OnRemoteActorDeletionError)));
            _nimbra_messaging_set_actor_callbacks(callbacks);
            s_hasInitializedCallbacks = true;
        }
        if (creationPolicy == CreationPolicy.ImplicitlyCreatedPolicy)
        {
            using CRecord record = ActorDescription.ToRecord();
            nint handle = _nimbra_messaging_create_actor_handle(record);
            ActorDescription = ActorDescriptor.From(record) with { UnmanagedActorHandle = handle };
        }
    }

    public event SuccessHandler? ActorCreated;
    public event SuccessHandler? ActorDeleted;
    public event SuccessHandler? MessagesUpdated;
    public event ErrorHandler? ActorCreationError;
    public event ErrorHandler? ActorDeletionError;

    public ActorDescriptor ActorDescription { get; set; }

    public CreationPolicy ActorCreationPolicy { get; }

    public string? Type => ActorDescription.Type;

    public string? ServiceName => ActorDescription.ServiceName;

    public string? Metadata => ActorDescription.Metadata;

    public NimbraActorMailbox? Mailbox { get; set; }

    /// <summary>The messages fetched last.</summary>
    public List<Message>? Messages
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MessagesUpdated?.Invoke(this);
        }
    }

    internal Token Handle { get; }

    public static void Cleanup() => _nimbra_messaging_destroy();

    [UnmanagedCallersOnly]
    static void OnRemoteActorCreated(int nativeHandle, Token token, CText actorId) => Tokens.Visit<NimbraActorProxy>(token, proxy =>
    {
        proxy.ActorDescription = proxy.ActorDescription with { ID = actorId.Value, UnmanagedActorHandle = nativeHandle };
        proxy.ActorCreated?.Invoke(proxy);
    });

    [UnmanagedCallersOnly]
    static void OnRemoteActorCreationError(Token token, Error error) => Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.ActorCreationError?.Invoke(proxy, error));

    [UnmanagedCallersOnly]
    static void OnRemoteActorDeleted(Token token) => Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.ActorDeleted?.Invoke(proxy));

    [UnmanagedCallersOnly]
    static void OnRemoteActorDeletionError(Token token, Error error) => Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.ActorDeletionError?.Invoke(proxy, error));

    static void _nimbra_messaging_set_actor_callbacks(CRecord callbacks) => Sdk.Entry().Call(callbacks);

    static nint _nimbra_messaging_create_actor_handle(CRecord descriptor) => (nint)Sdk.Entry().Call(descriptor).Word;

    static void _nimbra_messaging_destroy() => Sdk.Entry().Call();
}

/// <summary>Takes the actor messaging down when the game quits.</summary>
public sealed class NimbraMessaging : Component
{
    protected override void OnAppQuit() => NimbraActorProxy.Cleanup();
}
