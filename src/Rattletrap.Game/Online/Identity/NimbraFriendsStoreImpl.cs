/*
 * Queries the library's friend store synchronously: each query makes sure that the store exists,
 * sends its arguments, with lists as JSON, and builds objects from the JSON text that comes back.
 * The opposite direction is a single callback, which passes refreshes on to NimbraFriendsStore.
 */
using System.Runtime.InteropServices;
using Rattletrap.Game.Online;
using Rattletrap.Offline.Interop;
using SocialNetwork = Rattletrap.Game.Online.NimbraSocialNetworkProfile.SocialNetwork;

namespace Nimbra;

/// <summary>Asks the library's store of friends on behalf of its component.</summary>
internal static class NimbraFriendsStoreImpl
{
    static bool _IsCreated;

    public static NimbraUser GetFriend(string accountId)
    {
        Create();
        return NimbraUser.CreateUserFromJson(_nimbra_friends_store_get_friend(accountId));
    }

    public static List<NimbraUser> GetFriends(List<string>? excludedAccountIds)
    {
        Create();
        // A null list is sent as an empty JSON array, so the library gets a list either way.
        return NimbraUser.CreateUsersFromJson(_nimbra_friends_store_get_friends(Json.Write(excludedAccountIds ?? [])));
    }

    public static List<NimbraSocialNetworkProfile> GetSocialNetworkFriends(SocialNetwork socialNetwork, int maxNumber, List<string>? excludedUids)
    {
        Create();
        return NimbraSocialNetworkProfile.CreateSocialNetworkProfilesFromJson(
            _nimbra_friends_store_get_social_network_friends(socialNetwork, maxNumber, Json.Write(excludedUids ?? [])));
    }

    /// <summary>The library makes its store once, on the first question.</summary>
    static void Create()
    {
        if (_IsCreated)
            return;
        // Set before the call, so that a handler which queries the store during its creation does
        // not create it a second time.
        _IsCreated = true;
        _nimbra_friends_store_create(Sdk.Callbacks(typeof(NimbraFriendsStoreImpl), nameof(OnRefreshed)));
    }

    /// <summary>
    /// Guard stops an exception from a Refreshed subscriber before it reaches the library's stack.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnRefreshed() => Sdk.Guard(NimbraFriendsStore.OnRefreshed);

    /// <summary>
    /// The wrapper's name is the export's name, as Sdk.Entry reads it from the caller.
    /// </summary>
    static void _nimbra_friends_store_create(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static string? _nimbra_friends_store_get_friend(string accountId) => Sdk.Entry().Call(accountId).TakeText();

    static string? _nimbra_friends_store_get_friends(string excluded) => Sdk.Entry().Call(excluded).TakeText();

    static string? _nimbra_friends_store_get_social_network_friends(SocialNetwork network, int maxNumber, string excluded) =>
        Sdk.Entry().Call(network, maxNumber, excluded).TakeText();
}
