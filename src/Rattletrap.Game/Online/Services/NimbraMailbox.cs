/*
 * Offers the player's mailbox to the game on top of the native library. Initialize starts the
 * library and registers the callbacks; the component calls it on waking and Cleanup on quitting.
 * Send and Erase report through handlers, GetMessages returns the mail directly, and state changes
 * and incoming mail are raised as events. These calls do not initialize the library themselves.
 */
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Sends mail from the player's account, and reads and erases what it has received.</summary>
public sealed partial class NimbraMailbox : Component
{
    /// <summary>
    /// GetState casts the library's number to this type, 0 to STATE_UNSYNCHRONIZED and 2 to
    /// STATE_SYNCHRONIZED, so the order is fixed. A number beyond the members gives a value without
    /// a name.
    /// </summary>
    public enum State { STATE_UNSYNCHRONIZED, STATE_SYNCHRONIZING, STATE_SYNCHRONIZED }

    public enum ErrorCode { ERROR_UNSPECIFIED, ERROR_INVALID_PARAMETERS, ERROR_NOT_PERMITTED, ERROR_SERVICE_NOT_AVAILABLE }

    public delegate void SendSuccess();
    public delegate void SendError(ErrorCode errorCode);
    public delegate void EraseSuccess();
    public delegate void EraseError(ErrorCode errorCode);
    public delegate void StateChangedDelegate(State state);
    public delegate void MessagesReceivedDelegate(List<MailboxMessage> messages);

    static bool _IsInitialized;

    public static event StateChangedDelegate? StateChanged;
    public static event MessagesReceivedDelegate? MessagesReceived;

    public static void Initialize()
    {
        if (_IsInitialized)
            return;
        // Set first, so a nested call returns at once and the callbacks are not registered twice.
        _IsInitialized = true;
        _nimbra_mailbox_initialize();
        _nimbra_mailbox_setCallbacks(Sdk.Callbacks(
            typeof(NimbraMailbox), nameof(OnSendSuccess), nameof(OnSendError), nameof(OnEraseSuccess), nameof(OnEraseError), nameof(onStateChanged), nameof(onMessagesReceived)));
    }

    public static void Cleanup()
    {
        if (_IsInitialized)
            _nimbra_mailbox_cleanup();
        // Lets Initialize run again, and makes a second Cleanup skip the native call.
        _IsInitialized = false;
    }

    public static State GetState() => (State)_nimbra_mailbox_state();

    public static void Send(string accountId, string content, SendSuccess? onSuccess, SendError? onError) =>
        _nimbra_mailbox_send(accountId, content, Tokens.For(onSuccess), Tokens.For(onError));

    public static List<MailboxMessage> GetMessages()
    {
        string? messages = _nimbra_mailbox_getMessages();
        Debug.Log($"NimbraMailbox : GetMessages() data returned: {messages}");
        return ReadMessages(messages);
    }

    public static void Erase(string messageId, EraseSuccess? onSuccess, EraseError? onError) =>
        _nimbra_mailbox_erase_messages(messageId, Tokens.For(onSuccess), Tokens.For(onError));

    public static void Sync() => _nimbra_mailbox_sync();

    public static void StartMonitoring() => _nimbra_mailbox_startMonitoring();

    public static void StopMonitoring() => _nimbra_mailbox_stopMonitoring();

    protected override void OnWake() => Initialize();

    protected override void OnAppQuit() => Cleanup();

    /// <summary>
    /// Serves both GetMessages and the MessagesReceived event, so the two deliver mail in the same
    /// form.
    /// </summary>
    static List<MailboxMessage> ReadMessages(string? json) => Sdk.Parse(json).Objects(MailboxMessage.CreateFromDictionary);
}
