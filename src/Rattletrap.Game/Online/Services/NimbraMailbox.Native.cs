/*
 * Receives mailbox results from the native library and declares the calls into it. Send and erase
 * requests carry tokens for the caller's handlers, and their callbacks answer those tokens. State
 * changes and incoming messages belong to no request, so they are raised as events instead.
 */
using System.Runtime.InteropServices;
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

public sealed partial class NimbraMailbox
{
    [UnmanagedCallersOnly]
    static void OnSendSuccess(Token success, Token error)
    {
        Debug.Log("NimbraMailbox : Mailbox message sent successfully");
        Tokens.Answer<SendSuccess>(success, error, handler => handler());
    }

    [UnmanagedCallersOnly]
    static void OnSendError(ErrorCode code, Token success, Token error)
    {
        Debug.Log($"NimbraMailbox : Mailbox send error: {code}");
        // The error token comes first because its handler is the one to run.
        Tokens.Answer<SendError>(error, success, handler => handler(code));
    }

    [UnmanagedCallersOnly]
    static void OnEraseSuccess(Token success, Token error)
    {
        Debug.Log("NimbraMailbox : Mailbox erased successfully");
        Tokens.Answer<EraseSuccess>(success, error, handler => handler());
    }

    /// <summary>
    /// Erasing needs an error callback of its own, because its handler is another delegate type
    /// than that of sending and Tokens.Answer asks for the type.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnEraseError(ErrorCode code, Token success, Token error)
    {
        Debug.Log($"NimbraMailbox : Mailbox erase error: {code}");
        Tokens.Answer<EraseError>(error, success, handler => handler(code));
    }

    [UnmanagedCallersOnly]
    static void onStateChanged(State state)
    {
        Debug.Log($"NimbraMailbox:onStateChanged: state= {(int)state}");
        Sdk.Guard(() => StateChanged?.Invoke(state));
    }

    [UnmanagedCallersOnly]
    static void onMessagesReceived(CText messages)
    {
        // Without subscribers the messages are neither logged nor parsed. The local copy keeps the
        // call below valid even if the last subscriber leaves in the meantime.
        if (MessagesReceived is not { } listeners)
            return;
        Debug.Log($"NimbraMailbox : onMessagesReceived data returned: {messages}");
        // Parsing happens inside the lambda, so Sdk.Guard covers a failure there in the same way
        // as one in a subscriber.
        Sdk.Guard(() => listeners(ReadMessages(messages)));
    }

    static void _nimbra_mailbox_initialize() => Sdk.Entry().Call();

    static int _nimbra_mailbox_state() => Sdk.Entry().Call().AsInt();

    static void _nimbra_mailbox_send(string accountId, string content, Token success, Token error) => Sdk.Request(success, error).Call(accountId, content, success, error);

    static string? _nimbra_mailbox_getMessages() => Sdk.Entry().Call().TakeText();

    static void _nimbra_mailbox_erase_messages(string messageId, Token success, Token error) => Sdk.Request(success, error).Call(messageId, success, error);

    static void _nimbra_mailbox_sync() => Sdk.Entry().Call();

    static void _nimbra_mailbox_startMonitoring() => Sdk.Entry().Call();

    static void _nimbra_mailbox_stopMonitoring() => Sdk.Entry().Call();

    static void _nimbra_mailbox_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_mailbox_cleanup() => Sdk.Entry().Call();
}
