/*
 * Represents an actor on this side of the native library. The constructor obtains a token for the
 * proxy, and the library passes that token back with its answers, so the static callbacks can find
 * the proxy and raise its events. Requests use the token to name the actor, and the create and
 * delete requests listen to those events. The proxy also holds the descriptor, the mailbox and the
 * last fetched messages, which requests and the mailbox write. NimbraMessaging shuts the library's
 * messaging down when the game quits.
 */
using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Stands for one actor: an object on the backend that has an owner, permissions and a store of messages.</summary>
public sealed partial class NimbraActorProxy
{
    /// <summary>
    /// With the implicit policy the constructor asks for a native handle at once; with the explicit
    /// one the handle stays as given until a create request is answered.
    /// </summary>
    public enum CreationPolicy { CreateExplicitlyPolicy, ImplicitlyCreatedPolicy }

    /// <summary>
    /// Values combine as bits, so 3 grants both reading and writing.
    /// </summary>
    [Flags]
    public enum Permission { CanRead = 1, CanWrite = 2 }

    public enum Error
    {
        NoError, InvalidCursorError, MalformedRequestError, NotPermittedError, ServiceNotAvailableError, NetworkFailureError,
        /// <summary>
        /// The numbering jumps here, so the next two are 1001 and 1002. Errors arrive from the
        /// library as numbers, so a new member must not shift the existing ones.
        /// </summary>
        UnknownError = 1000, RequestAlreadyStartedError, UnsupportedRequestError,
    }

    public delegate void SuccessHandler(NimbraActorProxy sender);

    public delegate void ErrorHandler(NimbraActorProxy sender, Error error);

    /// <summary>
    /// One registration serves all proxies, because the token tells the callbacks which one is
    /// meant.
    /// </summary>
    static bool s_hasInitializedCallbacks;

    /// <summary>
    /// Keeps its default value in a proxy made without arguments, which is never watched.
    /// </summary>
    readonly Token m_thisHandle;
    readonly CreationPolicy m_creationPolicy;
    ActorDescriptor m_actorDescriptor;
    NimbraActorMailbox? m_mailbox;
    List<Message>? m_fetchedMessages;

    /// <summary>An empty proxy, which no request can use.</summary>
    public NimbraActorProxy() { }

    public NimbraActorProxy(ActorDescriptor actorDescription, CreationPolicy creationPolicy)
    {
        // The token has to exist first, because its value goes into the descriptor that the
        // library receives.
        m_thisHandle = Tokens.Watch(this);
        // The copy constructor turns absent texts into empty ones, so a null Type or ID does not
        // reach the record.
        m_actorDescriptor = new ActorDescriptor(actorDescription) { NimbraActorProxyHandle = m_thisHandle.Value };
        m_creationPolicy = creationPolicy;
        if (!s_hasInitializedCallbacks)
        {
            // The answers come back in the order of the names, and the record below relies on it:
            // created, creation error, deleted, deletion error.
            CArgument[] answers = Sdk.Callbacks(
                typeof(NimbraActorProxy), nameof(OnRemoteActorCreated), nameof(OnRemoteActorCreationError), nameof(OnRemoteActorDeleted), nameof(OnRemoteActorDeletionError));
            using CRecord callbacks = new Callbacks(answers[0], answers[1], answers[2], answers[3]).ToRecord();
            _nimbra_messaging_set_actor_callbacks(callbacks);
            // Set only after the registration, so if that throws, the next proxy tries again.
            s_hasInitializedCallbacks = true;
        }
        if (creationPolicy == CreationPolicy.ImplicitlyCreatedPolicy)
        {
            using CRecord record = m_actorDescriptor.ToRecord();
            nint handle = _nimbra_messaging_create_actor_handle(record);
            // The texts are read back from the record after the call, but the handle is the call's
            // return value, whatever the record holds in its place.
            m_actorDescriptor = ActorDescriptor.From(record) with { UnmanagedActorHandle = handle };
        }
    }

    public event SuccessHandler? ActorCreated;
    public event SuccessHandler? ActorDeleted;
    public event SuccessHandler? MessagesUpdated;
    public event ErrorHandler? ActorCreationError;
    public event ErrorHandler? ActorDeletionError;

    public ActorDescriptor ActorDescription
    {
        get => m_actorDescriptor;
        // Replaces the whole descriptor, as the create request does after its native call.
        set => m_actorDescriptor = value;
    }

    public CreationPolicy ActorCreationPolicy => m_creationPolicy;

    public string? Type => m_actorDescriptor.Type;

    public string? ServiceName => m_actorDescriptor.ServiceName;

    public string? Metadata => m_actorDescriptor.Metadata;

    public NimbraActorMailbox? Mailbox
    {
        get => m_mailbox;
        set => m_mailbox = value;
    }

    /// <summary>The messages fetched last.</summary>
    public List<Message>? Messages
    {
        get => m_fetchedMessages;
        set
        {
            // Compares references: a new list with equal messages raises the event, while the same
            // list with changed contents does not.
            if (m_fetchedMessages == value)
                return;
            m_fetchedMessages = value;
            MessagesUpdated?.Invoke(this);
        }
    }

    internal Token Handle => m_thisHandle;

    /// <summary>
    /// Ends the messaging as a whole and not just one actor, so it belongs at the end of the game.
    /// </summary>
    public static void Cleanup() => _nimbra_messaging_destroy();

    /// <summary>
    /// A method with this attribute must be static and cannot be called from managed code, so the
    /// token stands in for the instance.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnRemoteActorCreated(int nativeHandle, Token token, CText actorId) => Tokens.Visit<NimbraActorProxy>(token, proxy =>
    {
        // Id and handle are stored before the event, so a create request's listeners already find
        // them in the descriptor.
        proxy.m_actorDescriptor = proxy.m_actorDescriptor with { ID = actorId.Value, UnmanagedActorHandle = nativeHandle };
        proxy.ActorCreated?.Invoke(proxy);
    });

    [UnmanagedCallersOnly]
    static void OnRemoteActorCreationError(Token token, Error error) => Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.ActorCreationError?.Invoke(proxy, error));

    [UnmanagedCallersOnly]
    static void OnRemoteActorDeleted(Token token) => Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.ActorDeleted?.Invoke(proxy));

    /// <summary>
    /// Only the event is raised; the descriptor stays as it was, so the proxy still names the same
    /// actor.
    /// </summary>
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
