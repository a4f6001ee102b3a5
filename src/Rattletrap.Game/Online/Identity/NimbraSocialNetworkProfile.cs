using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>A player's profile on one social network.</summary>
public sealed class NimbraSocialNetworkProfile
{
    public enum SocialNetwork { Unknown, FacebookNetwork, SinaWeiboNetwork, PlatformNetwork, KakaoTalkNetwork }

    SocialNetwork m_socialNetwork;
    string? m_uid = "";
    string? m_name = "";
    string? m_avatarUrl = "";
    string m_description = "";

    public SocialNetwork UserSocialNetwork
    {
        get => m_socialNetwork;
        set => m_socialNetwork = value;
    }

    public string? UID
    {
        get => m_uid;
        set => m_uid = value;
    }

    public string? Name
    {
        get => m_name;
        set => m_name = value;
    }

    public string? AvatarUrl
    {
        get => m_avatarUrl;
        set => m_avatarUrl = value;
    }

    public string Description
    {
        get => m_description;
        set => m_description = value;
    }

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
