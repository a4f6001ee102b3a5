/*
 * Carries posts and invitations to the native library and its answers back to the handlers.
 * Initialize registers three static callbacks once. Each request packs its data in a native record
 * and turns both handlers into tokens, which travel with the call. The library returns both tokens
 * with its answer, and the callback uses them to find the handler to run.
 */
using System.Runtime.InteropServices;
using Rattletrap.Game.Online;
using Rattletrap.Offline.Interop;
using static Rattletrap.Game.Online.NimbraSocialManager;

namespace Nimbra;

/// <summary>Posts and invites through the library on behalf of the sharing component.</summary>
internal static class NimbraSocialManagerImpl
{
    /// <summary>
    /// Static and not reset here, so the callbacks are registered once per process.
    /// </summary>
    static bool _IsInitialized;

    /// <summary>An invitation as the library reads it, with its users as one JSON text.</summary>
    public readonly record struct AppRequestInternal(AppRequest.UserInteractionMode userInteractionMode, string userIds, string? title, string? message)
    {
        /// <summary>
        /// A null user list is written as an empty JSON array; the users a and b become ["a","b"].
        /// </summary>
        public AppRequestInternal(AppRequest request)
            : this(request.userInteractionMode, Json.Write(request.userIds ?? []), request.title, request.message) { }

        /// <summary>
        /// The library reads the values by position, so their order must stay.
        /// </summary>
        internal CRecord ToRecord() => new(userInteractionMode, userIds, title, message);
    }

    public static void Initialize()
    {
        if (_IsInitialized)
            return;
        _IsInitialized = true;
        // The array follows the order of the names, which the indexes 0, 1 and 2 below rely on.
        CArgument[] answers = Sdk.Callbacks(typeof(NimbraSocialManagerImpl), nameof(onShareSuccess), nameof(onSendAppRequestSuccess), nameof(onError));
        _nimbra_social_manager_setCallbacks(answers[0], answers[1], answers[2]);
    }

    public static void Share(SharingRequest request, SocialService service, ShareSuccessHandler? onSuccess, ErrorHandler? onError)
    {
        using CRecord record = new(request.sharingType, request.title, request.text, request.imageURL, request.url);
        // The record is disposed when this method returns, while the tokens have to last until the
        // answer comes.
        _nimbra_social_manager_share(record, service, Tokens.For(onSuccess), Tokens.For(onError));
    }

    public static void SendAppRequest(AppRequest request, SocialService service, SendAppRequestSuccessHandler? onSuccess, ErrorHandler? onError)
    {
        using CRecord record = new AppRequestInternal(request).ToRecord();
        _nimbra_social_manager_send_app_request(record, service, Tokens.For(onSuccess), Tokens.For(onError));
    }

    /// <summary>
    /// The first token names the handler to run, so its type must be the one that Share passed to
    /// Tokens.For.
    /// </summary>
    [UnmanagedCallersOnly]
    static void onShareSuccess(CText postId, SocialService service, Token success, Token error) =>
        Tokens.Answer<ShareSuccessHandler>(success, error, handler => handler(postId, service));

    [UnmanagedCallersOnly]
    static void onSendAppRequestSuccess(SocialService service, Token success, Token error) =>
        Tokens.Answer<SendAppRequestSuccessHandler>(success, error, handler => handler(service));

    /// <summary>
    /// Serves both kinds of request, as both take an ErrorHandler. The tokens are swapped here:
    /// error goes first because its handler is the one to run.
    /// </summary>
    [UnmanagedCallersOnly]
    static void onError(RequestError code, SocialService service, Token success, Token error) =>
        Tokens.Answer<ErrorHandler>(error, success, handler => handler(code, service));

    static void _nimbra_social_manager_share(CRecord request, SocialService service, Token success, Token error) =>
        Sdk.Request(success, error).Call(request, service, success, error);

    static void _nimbra_social_manager_send_app_request(CRecord request, SocialService service, Token success, Token error) =>
        Sdk.Request(success, error).Call(request, service, success, error);

    static void _nimbra_social_manager_setCallbacks(CArgument shareSuccessHandler, CArgument sendAppRequestSuccessHandler, CArgument errorHandler) =>
        Sdk.Entry().Call(shareSuccessHandler, sendAppRequestSuccessHandler, errorHandler);
}
