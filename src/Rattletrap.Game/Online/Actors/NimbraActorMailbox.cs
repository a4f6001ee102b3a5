/*
 * Links one actor's mailbox to the native library. The constructor attaches the mailbox to its
 * proxy, registers the shared callbacks if need be and then creates the native mailbox. Commands
 * such as sending and syncing name the actor by the proxy's token. Events come back with that same
 * token, so the callbacks find the proxy first and raise the event on whichever mailbox it holds
 * at that time.
 */
using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>An actor's mailbox, which the library keeps in step with the backend.</summary>
public sealed class NimbraActorMailbox
{
    public enum MailboxState { OutOfSyncState, SynchronizingState, SynchronizedState }

    public enum SynchPolicy { AutomaticSynchPolicy, OnDemandSynchPolicy }

    public enum CachingPolicy { PersistentCachePolicy, EphemeralPolicy }

    public enum MailboxError { NoError, MalformedContentError, NotPermittedError }

    public delegate void StateChangedHandler(NimbraActorMailbox sender, MailboxState newState);
    public delegate void MailFetchedHandler(NimbraActorMailbox sender);
    public delegate void MailSentHandler(NimbraActorMailbox sender, long transactionId);
    public delegate void ErrorHandler(NimbraActorMailbox sender, long transactionId, MailboxError theError);

    /// <summary>
    /// The callbacks are static and serve all mailboxes, so they are registered with the first one
    /// only.
    /// </summary>
    static bool s_hasInitializedCallbacks;

    MailboxState m_state;
    MailboxDescriptor m_descriptor;
    /// <summary>
    /// The policy last passed to the library, kept so that setting the same one again makes no
    /// native call.
    /// </summary>
    SynchPolicy m_syncPolicy;

    /// <summary>An empty mailbox that belongs to no actor.</summary>
    public NimbraActorMailbox() { }

    public NimbraActorMailbox(NimbraActorProxy actor, SynchPolicy syncPolicy = SynchPolicy.AutomaticSynchPolicy, CachingPolicy cachingPolicy = CachingPolicy.PersistentCachePolicy)
    {
        Token self = Tokens.Watch(this);
        // Needed for events to arrive, since callbacks reach a mailbox only through its proxy. A
        // second mailbox for the same actor takes over the events of the first.
        actor.Mailbox = this;
        (m_descriptor, m_syncPolicy) = (new MailboxDescriptor(actor.Handle, 0, self), syncPolicy);
        // Registered before the native mailbox exists, so that events it raises at once find their
        // handlers.
        if (!s_hasInitializedCallbacks)
            _nimbra_messaging_set_mailbox_callbacks(Sdk.Callbacks(GetType(), nameof(OnMailFetched), nameof(OnMailSent), nameof(OnError)));
        s_hasInitializedCallbacks = true;
        // The descriptor was built with a native handle of 0, as the real one is known only after
        // this call.
        m_descriptor = m_descriptor with { UnmanagedMailboxHandle = _nimbra_messaging_create_mailbox(actor.Handle, syncPolicy, cachingPolicy) };
    }

    /// <summary>The library knows a mailbox only by its actor, and its own handle; the mailbox's token stays on this side.</summary>
    public readonly record struct MailboxDescriptor(Token NimbraActorProxyHandle, nint UnmanagedMailboxHandle, Token NimbraActorMailboxHandle);

    public event StateChangedHandler? StateChanged;
    public event MailFetchedHandler? MailFetched;
    public event MailSentHandler? MailSent;
    public event ErrorHandler? Error;

    public MailboxState State
    {
        get => m_state;
        set
        {
            // Setting the present state again raises no event.
            if (m_state == value)
                return;
            // Stored before the event, so a handler that reads State sees the new value.
            m_state = value;
            StateChanged?.Invoke(this, value);
        }
    }

    public SynchPolicy SynchronizationPolicy
    {
        get => m_syncPolicy;
        set
        {
            if (m_syncPolicy == value)
                return;
            m_syncPolicy = value;
            // The policy becomes a command: on demand stops the library's monitoring of the
            // mailbox, and automatic starts it again.
            if (value == SynchPolicy.OnDemandSynchPolicy)
                _nimbra_messaging_mailbox_stopMonitoring(m_descriptor.NimbraActorProxyHandle);
            else
                _nimbra_messaging_mailbox_startMonitoring(m_descriptor.NimbraActorProxyHandle);
        }
    }

    /// <summary>Answers the transaction id under which the outcome will be reported.</summary>
    public long SendMail(string content) => _nimbra_messaging_mailbox_send(m_descriptor.NimbraActorProxyHandle, content);

    /// <summary>
    /// Returns no result; fetched mail is announced through MailFetched.
    /// </summary>
    public void Sync() => _nimbra_messaging_mailbox_sync(m_descriptor.NimbraActorProxyHandle);

    /// <summary>
    /// The token is the proxy's, not the mailbox's, so it must be visited as a NimbraActorProxy. If
    /// the proxy has no mailbox or nobody listens, the event is dropped.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnMailFetched(Token token) => Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.Mailbox?.MailFetched?.Invoke(proxy.Mailbox));

    [UnmanagedCallersOnly]
    static void OnMailSent(Token token, long transactionId) =>
        Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.Mailbox?.MailSent?.Invoke(proxy.Mailbox, transactionId));

    /// <summary>
    /// The transaction id is the one SendMail returned, which lets a listener match the error to
    /// its mail.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnError(Token token, long transactionId, MailboxError error) =>
        Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.Mailbox?.Error?.Invoke(proxy.Mailbox, transactionId, error));

    static void _nimbra_messaging_set_mailbox_callbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    /// <summary>
    /// The result comes back as a plain word, which is narrowed to the size of a native handle.
    /// </summary>
    static nint _nimbra_messaging_create_mailbox(Token proxy, SynchPolicy syncPolicy, CachingPolicy cachingPolicy) =>
        (nint)Sdk.Entry().Call(proxy, syncPolicy, cachingPolicy).Word;

    static long _nimbra_messaging_mailbox_send(Token proxy, string content) => Sdk.Entry().Call(proxy, content).Word;

    static void _nimbra_messaging_mailbox_sync(Token proxy) => Sdk.Entry().Call(proxy);

    static void _nimbra_messaging_mailbox_startMonitoring(Token proxy) => Sdk.Entry().Call(proxy);

    static void _nimbra_messaging_mailbox_stopMonitoring(Token proxy) => Sdk.Entry().Call(proxy);
}
