/*
 * Holds the requests that exchange messages with an actor: tell sends one, ask sends one and waits
 * for a response, and fetch reads a page of stored ones. Each registers static callbacks with the
 * library and starts by passing the actor's token, its own token and its arguments. The library
 * returns the request's token with the answer, and the callback uses it to find the request, store
 * the result and end it. Results are stored before Succeed, so completion handlers can read them.
 */
using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Sends the actor a message.</summary>
public sealed class NimbraActorMessageTellRequest(NimbraActorProxy actor, NimbraActorProxy.Message message) : NimbraActorRequest(actor, RequestType.MessageTellRequest)
{
    NimbraActorProxy.Message m_message = message;

    public NimbraActorProxy.Message Message
    {
        get => m_message;
        set => m_message = value;
    }

    /// <summary>
    /// The library gets the callbacks by position, so the order of the names matters: success
    /// first, then error.
    /// </summary>
    protected override void RegisterCallbacks() => _nimbra_messaging_set_tell_callbacks(Sdk.Callbacks(GetType(), nameof(OnMessageTold), nameof(OnMessageTellError)));

    /// <summary>
    /// The message is turned into JSON here, so it can be replaced or changed until the request
    /// starts, but not with effect afterwards.
    /// </summary>
    protected override void _StartRequest() => _nimbra_messaging_tell_message(Actor.Handle, InstanceHandle, Message.ToJSON());

    [UnmanagedCallersOnly]
    static void OnMessageTold(Token proxy, Token request, CText messageId) => Tokens.Visit<NimbraActorMessageTellRequest>(request, tell =>
    {
        // The id is written into the very message object the caller supplied.
        tell.Message.ID = messageId.Value;
        tell.Succeed();
    });

    [UnmanagedCallersOnly]
    static void OnMessageTellError(Token proxy, Token request, NimbraActorProxy.Error error) => Fail(request, error);

    static void _nimbra_messaging_set_tell_callbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_messaging_tell_message(Token proxy, Token request, string messageJson) => Sdk.Entry().Call(proxy, request, messageJson);
}

/// <summary>Sends the actor a message and stays active until its response.</summary>
public sealed class NimbraActorMessageAskRequest(NimbraActorProxy actor, NimbraActorProxy.Message message) : NimbraActorRequest(actor, RequestType.MessageAskRequest)
{
    public delegate void MessageSentHandler(NimbraActorMessageAskRequest sender);

    NimbraActorProxy.Message m_message = message;
    /// <summary>
    /// Null until the response arrives; a request that fails leaves it unset.
    /// </summary>
    NimbraActorProxy.Message? m_responseMessage;

    /// <summary>
    /// Raised when the library confirms the sending, which does not yet end the request.
    /// </summary>
    public event MessageSentHandler? MessageSent;

    public NimbraActorProxy.Message Message
    {
        get => m_message;
        set => m_message = value;
    }

    public NimbraActorProxy.Message? ResponseMessage
    {
        get => m_responseMessage;
        set => m_responseMessage = value;
    }

    /// <summary>
    /// Three callbacks, again by position: response, sent, error. Swapping the first two would
    /// still compile, as their signatures are alike, but would read a message id as a response.
    /// </summary>
    protected override void RegisterCallbacks() =>
        _nimbra_messaging_set_ask_callbacks(Sdk.Callbacks(GetType(), nameof(OnMessageAskedAndReceived), nameof(OnMessageAskedAndSent), nameof(OnMessageAskError)));

    protected override void _StartRequest() => _nimbra_messaging_ask_message(Actor.Handle, InstanceHandle, Message.ToJSON());

    [UnmanagedCallersOnly]
    static void OnMessageAskedAndReceived(Token proxy, Token request, CText response) => Tokens.Visit<NimbraActorMessageAskRequest>(request, ask =>
    {
        ask.ResponseMessage = NimbraActorProxy.Message.fromJSON(response);
        ask.Succeed();
    });

    /// <summary>
    /// Notes the id and tells listeners, but does not call Succeed, because only the response or an
    /// error ends an ask.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnMessageAskedAndSent(Token proxy, Token request, CText messageId) => Tokens.Visit<NimbraActorMessageAskRequest>(request, ask =>
    {
        ask.Message.ID = messageId.Value;
        ask.MessageSent?.Invoke(ask);
    });

    [UnmanagedCallersOnly]
    static void OnMessageAskError(Token proxy, Token request, NimbraActorProxy.Error error) => Fail(request, error);

    static void _nimbra_messaging_set_ask_callbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_messaging_ask_message(Token proxy, Token request, string messageJson) => Sdk.Entry().Call(proxy, request, messageJson);
}

/// <summary>Reads a page of the actor's stored messages into its proxy.</summary>
public sealed class NimbraActorMessageFetchRequest : NimbraActorRequest
{
    public enum FetchDirection { FetchForward, FetchBackward }

    /// <summary>
    /// Shared by all fetch requests. The short constructor reads it once, so a change affects
    /// requests built later and not those that exist.
    /// </summary>
    static uint s_defaultAmount = 50;

    string m_cursor = "";
    FetchDirection m_fetchDirection;
    uint m_amount;

    public NimbraActorMessageFetchRequest(NimbraActorProxy actor) : this(actor, "", FetchDirection.FetchBackward, DefaultAmount) { }

    /// <summary>
    /// Assigns through the properties, so the constructor's arguments pass the same checks as later
    /// changes.
    /// </summary>
    public NimbraActorMessageFetchRequest(NimbraActorProxy actor, string? cursor, FetchDirection fetchDirection, uint amount)
        : base(actor, RequestType.MessageFetchRequest) => (Cursor, Direction, Amount) = (cursor, fetchDirection, amount);

    public static uint DefaultAmount
    {
        get => s_defaultAmount;
        set => s_defaultAmount = value;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Cursor
    {
        get => m_cursor;
        // A null cursor becomes empty text, so the native call never receives null.
        set => m_cursor = value ?? "";
    }

    public FetchDirection Direction
    {
        get => m_fetchDirection;
        // An undefined value is ignored and the former direction stays. In the constructor the
        // former value is the enum's zero, so a direction of 7 ends up as FetchForward.
        set => m_fetchDirection = Enum.IsDefined(value) ? value : m_fetchDirection;
    }

    public uint Amount
    {
        get => m_amount;
        set => m_amount = value;
    }

    protected override void RegisterCallbacks() => _nimbra_messaging_set_fetch_callbacks(Sdk.Callbacks(GetType(), nameof(OnMessageFetched), nameof(OnMessageFetchError)));

    /// <summary>
    /// Cursor, direction and amount are read at this moment, so changes made after the start have
    /// no effect on this page.
    /// </summary>
    protected override void _StartRequest() => _nimbra_messaging_fetch_message(Actor.Handle, InstanceHandle, Cursor, Direction, Amount);

    [UnmanagedCallersOnly]
    static void OnMessageFetched(Token proxy, Token request, CText messages) => Tokens.Visit<NimbraActorMessageFetchRequest>(request, fetch =>
    {
        // The page replaces the proxy's list and is not added to it, so a caller that pages
        // through must keep earlier pages itself. The setter raises MessagesUpdated before the
        // request succeeds.
        fetch.Actor.Messages = Sdk.Parse(messages).Objects(NimbraActorProxy.Message.ReadFetched);
        fetch.Succeed();
    });

    [UnmanagedCallersOnly]
    static void OnMessageFetchError(Token proxy, Token request, NimbraActorProxy.Error error) => Fail(request, error);

    static void _nimbra_messaging_set_fetch_callbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_messaging_fetch_message(Token proxy, Token request, string cursor, FetchDirection direction, uint amount) =>
        Sdk.Entry().Call(proxy, request, cursor, direction, amount);
}
