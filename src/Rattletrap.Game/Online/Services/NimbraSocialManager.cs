using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>The networks that can be posted to.</summary>
public enum SocialService { SOCIAL_SERVICE_UNKNOWN, SOCIAL_SERVICE_FACEBOOK, SOCIAL_SERVICE_SINA_WEIBO, SOCIAL_SERVICE_TWITTER, SOCIAL_SERVICE_OTHERS, SOCIAL_SERVICE_PLATFORM }

/// <summary>What a post is about.</summary>
public enum SharingType { SHARING_TYPE_STATUS, SHARING_TYPE_VIDEO, SHARING_TYPE_SCORE }

/// <summary>A post to a social network.</summary>
public record struct SharingRequest(SharingType sharingType, string? title, string? text, string? imageURL, string? url);

/// <summary>An invitation to users of a social network.</summary>
public record struct AppRequest(AppRequest.UserInteractionMode userInteractionMode, string[]? userIds, string? title, string? message)
{
    public enum UserInteractionMode { PROMPT_CONFIRMATION_DIRECTED, PROMPT_CONFIRMATION_SUGGESTED, NO_CONFIRMATION }
}

/// <summary>Posts and invites on the player's behalf.</summary>
public sealed class NimbraSocialManager : Component
{
    public enum RequestError { CANCELED, FAILED }

    public delegate void ShareSuccessHandler(string sharedPostId, SocialService service);
    public delegate void SendAppRequestSuccessHandler(SocialService service);
    public delegate void ErrorHandler(RequestError error, SocialService service);

    static bool _IsInitialized;

    public static void Share(SharingRequest request, SocialService service, ShareSuccessHandler? onSuccess, ErrorHandler? onError)
    {
        using CRecord record = new(request.sharingType, request.title, request.text, request.imageURL, request.url);
        _nimbra_social_manager_share(record, service, Tokens.For(onSuccess), Tokens.For(onError));
    }

    public static void SendAppRequest(AppRequest request, SocialService service, SendAppRequestSuccessHandler? onSuccess, ErrorHandler? onError)
    {
        using CRecord record = new(request.userInteractionMode, Json.Write(request.userIds ?? []), request.title, request.message);
        _nimbra_social_manager_send_app_request(record, service, Tokens.For(onSuccess), Tokens.For(onError));
    }

    protected override void OnWake()
    {
        if (_IsInitialized)
            return;
        _IsInitialized = true;
        _nimbra_social_manager_setCallbacks(Sdk.Callbacks(typeof(NimbraSocialManager), nameof(onShareSuccess), nameof(onSendAppRequestSuccess), nameof(onError)));
    }

    [UnmanagedCallersOnly]
    static void onShareSuccess(CText postId, SocialService service, Token success, Token error) =>
        Tokens.Answer<ShareSuccessHandler>(success, error, handler => handler(postId, service));

    [UnmanagedCallersOnly]
    static void onSendAppRequestSuccess(SocialService service, Token success, Token error) =>
        Tokens.Answer<SendAppRequestSuccessHandler>(success, error, handler => handler(service));

    [UnmanagedCallersOnly]
    static void onError(RequestError code, SocialService service, Token success, Token error) =>
        Tokens.Answer<ErrorHandler>(error, success, handler => handler(code, service));

    static void _nimbra_social_manager_share(CRecord request, SocialService service, Token success, Token error) =>
        Sdk.Request(success, error).Call(request, service, success, error);

    static void _nimbra_social_manager_send_app_request(CRecord request, SocialService service, Token success, Token error) =>
        Sdk.Request(success, error).Call(request, service, success, error);

    static void _nimbra_social_manager_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);
}
