/*
 * Holds one social network profile and builds it from the library's JSON, either singly or as a
 * list. Both ways end in CreateFromDictionary, which NimbraUser also uses for the profiles nested
 * in a user.
 */
using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>A player's profile on one social network.</summary>
public sealed class NimbraSocialNetworkProfile
{
    /// <summary>
    /// The JSON holds the member's number, so 4 is read as KakaoTalkNetwork and the order must
    /// stay.
    /// </summary>
    public enum SocialNetwork { Unknown, FacebookNetwork, SinaWeiboNetwork, PlatformNetwork, KakaoTalkNetwork }

    public SocialNetwork UserSocialNetwork { get; set; }
    public string? UID { get; set; } = "";
    public string? Name { get; set; } = "";
    public string? AvatarUrl { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>
    /// Anything but a JSON object is replaced by an empty one, so the caller gets a profile in
    /// every such case.
    /// </summary>
    public static NimbraSocialNetworkProfile CreateFromJson(string? jsonProfile) => CreateFromDictionary(Sdk.Parse(jsonProfile) as JsonObject ?? []);

    public static List<NimbraSocialNetworkProfile> CreateSocialNetworkProfilesFromJson(string? jsonProfiles) => Sdk.Parse(jsonProfiles).Objects(CreateFromDictionary);

    public static NimbraSocialNetworkProfile CreateFromDictionary(JsonObject profile) => new()
    {
        UID = profile.TextOrEmpty("uid"),
        Name = profile.TextOrEmpty("name"),
        AvatarUrl = profile.TextOrEmpty("avatarUrl"),
        UserSocialNetwork = (SocialNetwork)profile["socialNetwork"].Whole(),
    };
}
