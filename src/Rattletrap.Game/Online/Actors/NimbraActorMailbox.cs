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

    static bool s_hasInitializedCallbacks;

    // The library knows a mailbox only by its actor.
    readonly Token m_proxy;
    SynchPolicy m_syncPolicy;

    /// <summary>An empty mailbox that belongs to no actor.</summary>
    public NimbraActorMailbox() { }

    public NimbraActorMailbox(NimbraActorProxy actor, SynchPolicy syncPolicy = SynchPolicy.AutomaticSynchPolicy, CachingPolicy cachingPolicy = CachingPolicy.PersistentCachePolicy)
    {
        actor.Mailbox = this;
        (m_proxy, m_syncPolicy) = (actor.Handle, syncPolicy);
        if (!s_hasInitializedCallbacks)
            _nimbra_messaging_set_mailbox_callbacks(Sdk.Callbacks(GetType(), nameof(OnMailFetched), nameof(OnMailSent), nameof(OnError)));
        s_hasInitializedCallbacks = true;
        _nimbra_messaging_create_mailbox(m_proxy, syncPolicy, cachingPolicy);
    }

    public event StateChangedHandler? StateChanged;
    public event MailFetchedHandler? MailFetched;
    public event MailSentHandler? MailSent;
    public event ErrorHandler? Error;

    public MailboxState State
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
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
            if (value == SynchPolicy.OnDemandSynchPolicy)
                _nimbra_messaging_mailbox_stopMonitoring(m_proxy);
            else
                _nimbra_messaging_mailbox_startMonitoring(m_proxy);
        }
    }

    /// <summary>Answers the transaction id under which the outcome will be reported.</summary>
    public long SendMail(string content) => _nimbra_messaging_mailbox_send(m_proxy, content);

    public void Sync() => _nimbra_messaging_mailbox_sync(m_proxy);

    [UnmanagedCallersOnly]
    static void OnMailFetched(Token token) => Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.Mailbox?.MailFetched?.Invoke(proxy.Mailbox));

    [UnmanagedCallersOnly]
    static void OnMailSent(Token token, long transactionId) =>
        Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.Mailbox?.MailSent?.Invoke(proxy.Mailbox, transactionId));

    [UnmanagedCallersOnly]
    static void OnError(Token token, long transactionId, MailboxError error) =>
        Tokens.Visit<NimbraActorProxy>(token, proxy => proxy.Mailbox?.Error?.Invoke(proxy.Mailbox, transactionId, error));

    static void _nimbra_messaging_set_mailbox_callbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_messaging_create_mailbox(Token proxy, SynchPolicy syncPolicy, CachingPolicy cachingPolicy) => Sdk.Entry().Call(proxy, syncPolicy, cachingPolicy);

    static long _nimbra_messaging_mailbox_send(Token proxy, string content) => Sdk.Entry().Call(proxy, content).Word;

    static void _nimbra_messaging_mailbox_sync(Token proxy) => Sdk.Entry().Call(proxy);

    static void _nimbra_messaging_mailbox_startMonitoring(Token proxy) => Sdk.Entry().Call(proxy);

    static void _nimbra_messaging_mailbox_stopMonitoring(Token proxy) => Sdk.Entry().Call(proxy);
}
