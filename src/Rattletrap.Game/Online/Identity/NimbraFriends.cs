/*
 * Sends social-network requests to the online library and routes its answers to the caller's
 * handlers. Each public request first runs Initialize, then stores its two handlers in Tokens and
 * passes the tokens along with the call. The library later calls one of the static callbacks with
 * both tokens; Tokens.Answer runs the handler of that outcome and releases the pair. The requests
 * are static, and the component itself only serves to shut the library's part down when the game
 * quits.
 */
using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;
using SocialNetwork = Rattletrap.Game.Online.NimbraSocialNetworkProfile.SocialNetwork;

namespace Rattletrap.Game.Online;

/// <summary>Connects the account to social networks and fetches the player's friends.</summary>
public sealed class NimbraFriends : Component
{
    /// <summary>
    /// The library passes these codes as bare numbers, so the order of the members is part of the
    /// contract; the same holds for the two enums below.
    /// </summary>
    public enum ConnectionError { NoError, NotSupportedError, IsConnectingError, ConnectionFailedError }

    public enum IsConnectedError { NoError, NotSupportedError, NoProfileError, NotLoggedInError, UIDNotMatchingError }

    public enum GetFriendsError { NoError, ServiceNotAvailableError, NetworkFailureError }

    public delegate void ConnectSuccessHandler(NimbraSocialNetworkProfile socialNetworkProfile);
    public delegate void ConnectErrorHandler(SocialNetwork network, ConnectionError errorCode);
    public delegate void IsConnectedSuccessHandler(NimbraSocialNetworkProfile profileInIdentity, NimbraSocialNetworkProfile profileInDevice, SocialNetwork network);
    public delegate void IsConnectedErrorHandler(NimbraSocialNetworkProfile profileInIdentity, NimbraSocialNetworkProfile profileInDevice, SocialNetwork network, IsConnectedError errorCode);
    public delegate void GetFriendsSuccessHandler(List<NimbraUser> users);
    public delegate void GetFriendsErrorHandler(GetFriendsError errorCode);
    public delegate void DisconnectSuccessHandler(SocialNetwork network);
    public delegate void DisconnectErrorHandler(SocialNetwork network);

    static bool _IsInitialized;

    /// <summary>
    /// Repeated calls return at once. The flag is set last, so an exception on the way leaves the
    /// next request to try again.
    /// </summary>
    public static unsafe void Initialize()
    {
        if (_IsInitialized)
            return;
        // Passed as a list of one: the address of this local and a count of 1. The address is good
        // only until the method returns.
        SocialNetwork network = SocialNetwork.FacebookNetwork;
        _nimbra_friends_initialize((nint)(&network), 1);
        // The callbacks are told apart by position, so the order of the names matters.
        // Sdk.Callbacks finds them by reflection among non-public static methods, and making one
        // public would break the lookup.
        _nimbra_friends_setCallbacks(Sdk.Callbacks(
            typeof(NimbraFriends), nameof(OnConnectSuccess), nameof(OnConnectError), nameof(OnIsConnectedSuccess), nameof(OnIsConnectedError),
            nameof(OnGetFriendsSuccess), nameof(OnGetFriendsError), nameof(OnDisconnectSuccess), nameof(OnDisconnectError)));
        _IsInitialized = true;
    }

    public static void Connect(SocialNetwork socialNetwork, ConnectSuccessHandler? onConnected, ConnectErrorHandler? onError)
    {
        Initialize();
        // A null handler gets a token too, so the library has two to send back. If the entry point
        // is missing, both tokens are released and neither handler runs.
        _nimbra_friends_connect(Tokens.For(onConnected), Tokens.For(onError), socialNetwork);
    }

    /// <summary>
    /// The result comes through a handler, not as a return value: a network that is not connected
    /// is reported to onError with the reason.
    /// </summary>
    public static void IsConnected(SocialNetwork socialNetwork, IsConnectedSuccessHandler? onSuccess, IsConnectedErrorHandler? onError)
    {
        Initialize();
        _nimbra_friends_is_connected(Tokens.For(onSuccess), Tokens.For(onError), socialNetwork);
    }

    public static void Disconnect(SocialNetwork socialNetwork, DisconnectSuccessHandler? onDisconnected, DisconnectErrorHandler? onError)
    {
        Initialize();
        _nimbra_friends_disconnect(Tokens.For(onDisconnected), Tokens.For(onError), socialNetwork);
    }

    public static void GetFriends(GetFriendsSuccessHandler? onSuccess, GetFriendsErrorHandler? onError)
    {
        Initialize();
        _nimbra_friends_get_friends(Tokens.For(onSuccess), Tokens.For(onError));
    }

    protected override void OnAppQuit()
    {
        if (_IsInitialized)
            _nimbra_friends_destroy();
        // Cleared so that a later request would initialize the library again instead of calling
        // into a destroyed one.
        _IsInitialized = false;
    }

    /// <summary>
    /// Called inside the handler lambdas, so nothing is parsed when the caller gave no handler, and
    /// an exception from parsing stops at Sdk.Guard.
    /// </summary>
    static NimbraSocialNetworkProfile Profile(CText json) => NimbraSocialNetworkProfile.CreateFromJson(json);

    [UnmanagedCallersOnly]
    static void OnConnectSuccess(CText profile, Token success, Token error) =>
        Tokens.Answer<ConnectSuccessHandler>(success, error, handler => handler(Profile(profile)));

    /// <summary>
    /// The library sends the tokens in the order success, error, whatever the outcome. Answer wants
    /// the outcome first, hence the swap: with tokens 7 and 8, handler 8 runs and both are
    /// released.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnConnectError(SocialNetwork network, ConnectionError code, Token success, Token error) =>
        Tokens.Answer<ConnectErrorHandler>(error, success, handler => handler(network, code));

    [UnmanagedCallersOnly]
    static void OnIsConnectedSuccess(CText inIdentity, CText inDevice, SocialNetwork network, Token success, Token error) =>
        Tokens.Answer<IsConnectedSuccessHandler>(success, error, handler => handler(Profile(inIdentity), Profile(inDevice), network));

    [UnmanagedCallersOnly]
    static void OnIsConnectedError(CText inIdentity, CText inDevice, SocialNetwork network, IsConnectedError code, Token success, Token error) =>
        Tokens.Answer<IsConnectedErrorHandler>(error, success, handler => handler(Profile(inIdentity), Profile(inDevice), network, code));

    [UnmanagedCallersOnly]
    static void OnGetFriendsSuccess(CText friends, Token success, Token error) =>
        Tokens.Answer<GetFriendsSuccessHandler>(success, error, handler => handler(NimbraUser.CreateUsersFromJson(friends)));

    [UnmanagedCallersOnly]
    static void OnGetFriendsError(GetFriendsError code, Token success, Token error) =>
        Tokens.Answer<GetFriendsErrorHandler>(error, success, handler => handler(code));

    [UnmanagedCallersOnly]
    static void OnDisconnectSuccess(SocialNetwork network, Token success, Token error) =>
        Tokens.Answer<DisconnectSuccessHandler>(success, error, handler => handler(network));

    [UnmanagedCallersOnly]
    static void OnDisconnectError(SocialNetwork network, Token success, Token error) =>
        Tokens.Answer<DisconnectErrorHandler>(error, success, handler => handler(network));

    /// <summary>
    /// Sdk.Entry takes the name of the calling method as the name of the export, so renaming one of
    /// these wrappers changes what is looked up.
    /// </summary>
    static void _nimbra_friends_initialize(nint networks, int size) => Sdk.Entry().Call(networks, size);

    static void _nimbra_friends_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    /// <summary>
    /// Uses Request instead of Entry because tokens are involved: without an entry point no answer
    /// would come to release them.
    /// </summary>
    static void _nimbra_friends_connect(Token success, Token error, SocialNetwork network) => Sdk.Request(success, error).Call(success, error, network);

    static void _nimbra_friends_is_connected(Token success, Token error, SocialNetwork network) => Sdk.Request(success, error).Call(success, error, network);

    static void _nimbra_friends_disconnect(Token success, Token error, SocialNetwork network) => Sdk.Request(success, error).Call(success, error, network);

    static void _nimbra_friends_get_friends(Token success, Token error) => Sdk.Request(success, error).Call(success, error);

    static void _nimbra_friends_destroy() => Sdk.Entry().Call();
}
