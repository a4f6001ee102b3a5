/*
 * Forwards friend queries to NimbraFriendsStoreImpl, which returns their results directly, and
 * raises Refreshed when the library reports a change through OnRefreshed.
 */
using Nimbra;
using SocialNetwork = Rattletrap.Game.Online.NimbraSocialNetworkProfile.SocialNetwork;

namespace Rattletrap.Game.Online;

/// <summary>Answers at once from the library's local copy of the player's friends.</summary>
public sealed class NimbraFriendsStore : Component
{
    public delegate void RefreshedHandler();

    /// <summary>
    /// Subscribing does not set up the library's store. The first query does, and with it registers
    /// the callback behind this event.
    /// </summary>
    public static event RefreshedHandler? Refreshed;

    public static NimbraUser GetFriend(string accountId) => NimbraFriendsStoreImpl.GetFriend(accountId);

    public static List<NimbraUser> GetFriends(List<string>? excludedAccountIds) => NimbraFriendsStoreImpl.GetFriends(excludedAccountIds);

    public static List<NimbraSocialNetworkProfile> GetSocialNetworkFriends(SocialNetwork socialNetwork, int maxNumber, List<string>? excludedUids) =>
        NimbraFriendsStoreImpl.GetSocialNetworkFriends(socialNetwork, maxNumber, excludedUids);

    internal static void OnRefreshed() => Refreshed?.Invoke();
}
