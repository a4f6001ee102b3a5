/*
 * Answers the friends, sharing and push calls without contacting anyone. Requests that expect an
 * answer go through Later to an error callback, except that the friends list succeeds, empty, when
 * there is an account. The three setCallbacks methods serve separate groups of calls, and each
 * must run before the requests of its group. Success callbacks that are never used are accepted
 * but not kept.
 */
namespace Rattletrap.Offline.Services;

/// <summary>Friends, sharing and push notifications. They need other people or a server, so lists are empty and the rest is refused.</summary>
static class Social
{
    /// <summary>
    /// The three codes share the value 1 but go to different callbacks, so each has a meaning only
    /// within its own group.
    /// </summary>
    const int NotSupported = 1;
    const int FriendsNotAvailable = 1;
    const int SharingFailed = 1;
    const string NoPush = "Push notifications are not supported.";
    /// <summary>
    /// An empty JSON array, so callers that parse the list need no special case.
    /// </summary>
    const string Nobody = "[]";

    static CFunction s_connectError, s_isConnectedError, s_friends, s_friendsError, s_disconnectError, s_sharingError, s_registerError, s_unregisterError;

    [UnmanagedCallersOnly]
    static void _nimbra_friends_initialize(nint networks, int count) { }

    [UnmanagedCallersOnly]
    static void _nimbra_friends_destroy() { }

    /// <summary>
    /// The parameters keep the order in which the native caller passes them, including the three
    /// that are dropped; removing one would shift those after it.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_friends_setCallbacks(
        CFunction connected, CFunction connectError, CFunction isConnected, CFunction isConnectedError,
        CFunction friends, CFunction friendsError, CFunction disconnected, CFunction disconnectError) =>
        (s_connectError, s_isConnectedError, s_friends, s_friendsError, s_disconnectError) = (connectError, isConnectedError, friends, friendsError, disconnectError);

    /// <summary>
    /// The network number is handed back with the error, along with the caller's two pointers, so
    /// that the answer can be matched to its request.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_friends_connect(nint success, nint error, int network) => Later(() => s_connectError.Call(network, NotSupported, success, error));

    /// <summary>
    /// The two empty strings fill the text arguments that come before the network number in this
    /// callback.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_friends_is_connected(nint success, nint error, int network) =>
        Later(() => s_isConnectedError.Call("", "", network, NotSupported, success, error));

    /// <summary>
    /// Unlike the connect error, this callback takes no error code, only the network.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_friends_disconnect(nint success, nint error, int network) => Later(() => s_disconnectError.Call(network, success, error));

    /// <summary>
    /// The account is looked up when the deferred action runs, so a login between the request and
    /// the answer still counts.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_friends_get_friends(nint success, nint error) =>
        Later(() => _ = Identity.Account is null ? s_friendsError.Call(FriendsNotAvailable, success, error) : s_friends.Call(Nobody, success, error));

    /// <summary>
    /// The callback is not stored: it is called once, to say that the store is filled, and the
    /// store does not change after that.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_friends_store_create(CFunction refreshed) => Later(() => refreshed.Call());

    /// <summary>
    /// No id can match in an empty store, so the answer is a default CText with nothing allocated,
    /// whatever is asked.
    /// </summary>
    [UnmanagedCallersOnly]
    static CText _nimbra_friends_store_get_friend(CText accountId) => default;

    [UnmanagedCallersOnly]
    static CText _nimbra_friends_store_get_friends(CText excluded) => CText.Allocate(Nobody);

    [UnmanagedCallersOnly]
    static CText _nimbra_friends_store_get_social_network_friends(int network, int most, CText excluded) => CText.Allocate(Nobody);

    /// <summary>
    /// Sharing and app requests have this one error callback in common; the service number that
    /// goes with it is the caller's own.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_social_manager_setCallbacks(CFunction shared, CFunction requested, CFunction error) => s_sharingError = error;

    [UnmanagedCallersOnly]
    static void _nimbra_social_manager_share(nint request, int service, nint success, nint error) =>
        Later(() => s_sharingError.Call(SharingFailed, service, success, error));

    [UnmanagedCallersOnly]
    static void _nimbra_social_manager_send_app_request(nint request, int service, nint success, nint error) =>
        Later(() => s_sharingError.Call(SharingFailed, service, success, error));

    [UnmanagedCallersOnly]
    static void _nimbra_notificationService_initialize(CText deviceToken) { }

    [UnmanagedCallersOnly]
    static void _nimbra_notificationService_destroy() { }

    [UnmanagedCallersOnly]
    static void _nimbra_notificationService_setCallbacks(CFunction registered, CFunction registerError, CFunction unregistered, CFunction unregisterError) =>
        (s_registerError, s_unregisterError) = (registerError, unregisterError);

    [UnmanagedCallersOnly]
    static void _nimbra_notificationService_registerDevice() => Later(() => s_registerError.Call(NotSupported, NoPush));

    /// <summary>
    /// Unregistering is refused like registering, with the same code and text, since no device can
    /// have been registered.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_notificationService_unRegisterDevice() => Later(() => s_unregisterError.Call(NotSupported, NoPush));
}
