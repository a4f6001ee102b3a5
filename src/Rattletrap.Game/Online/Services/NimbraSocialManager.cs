/*
 * Gives the game its calls for posting and inviting, and hands the work to
 * NimbraSocialManagerImpl. Waking the component registers the native callbacks. Neither Share nor
 * SendAppRequest does that itself, so a component has to wake before answers can arrive.
 */
using Nimbra;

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
    /// <summary>
    /// The library sends this as a number, so the order counts: 0 is CANCELED and 1 is FAILED.
    /// </summary>
    public enum RequestError { CANCELED, FAILED }

    public delegate void ShareSuccessHandler(string sharedPostId, SocialService service);
    public delegate void SendAppRequestSuccessHandler(SocialService service);
    public delegate void ErrorHandler(RequestError error, SocialService service);

    /// <summary>
    /// Returns before the outcome is reported through a handler; either handler may be null.
    /// </summary>
    public static void Share(SharingRequest request, SocialService service, ShareSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraSocialManagerImpl.Share(request, service, onSuccess, onError);

    public static void SendAppRequest(AppRequest request, SocialService service, SendAppRequestSuccessHandler? onSuccess, ErrorHandler? onError) =>
        NimbraSocialManagerImpl.SendAppRequest(request, service, onSuccess, onError);

    /// <summary>
    /// Waking a second component does no harm, as Initialize returns early after the first time.
    /// </summary>
    protected override void OnWake() => NimbraSocialManagerImpl.Initialize();
}
