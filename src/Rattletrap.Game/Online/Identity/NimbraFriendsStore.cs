using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;
using SocialNetwork = Rattletrap.Game.Online.NimbraSocialNetworkProfile.SocialNetwork;

namespace Rattletrap.Game.Online;

/// <summary>Answers at once from the library's local copy of the player's friends.</summary>
public sealed class NimbraFriendsStore : Component
{
    public delegate void RefreshedHandler();

    static bool _IsCreated;

    public static event RefreshedHandler? Refreshed;

    public static NimbraUser GetFriend(string accountId)
    {
        Create();
        return NimbraUser.CreateUserFromJson(_nimbra_friends_store_get_friend(accountId));
    }

    public static List<NimbraUser> GetFriends(List<string>? excludedAccountIds)
    {
        Create();
        return NimbraUser.CreateUsersFromJson(_nimbra_friends_store_get_friends(Json.Write(excludedAccountIds ?? [])));
    }

    public static List<NimbraSocialNetworkProfile> GetSocialNetworkFriends(SocialNetwork socialNetwork, int maxNumber, List<string>? excludedUids)
    {
        Create();
        return NimbraSocialNetworkProfile.CreateSocialNetworkProfilesFromJson(
            _nimbra_friends_store_get_social_network_friends(socialNetwork, maxNumber, Json.Write(excludedUids ?? [])));
    }

    static void Create()
    {
        if (_IsCreated)
            return;
        _IsCreated = true;
        _nimbra_friends_store_create(Sdk.Callbacks(typeof(NimbraFriendsStore), nameof(OnRefreshed)));
    }

    [UnmanagedCallersOnly]
    static void OnRefreshed() => Sdk.Guard(() => Refreshed?.Invoke());

    static void _nimbra_friends_store_create(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static string? _nimbra_friends_store_get_friend(string accountId) => Sdk.Entry().Call(accountId).TakeText();

    static string? _nimbra_friends_store_get_friends(string excluded) => Sdk.Entry().Call(excluded).TakeText();

    static string? _nimbra_friends_store_get_social_network_friends(SocialNetwork network, int maxNumber, string excluded) =>
        Sdk.Entry().Call(network, maxNumber, excluded).TakeText();
}
