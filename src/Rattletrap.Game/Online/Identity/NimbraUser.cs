/*
 * Describes a player, built from the library's JSON together with the player's social profiles,
 * and fetches avatar pictures. GetName and GetAvatarUrl share Choose, which picks between the
 * account's own value and the social ones. GetAvatar registers two native callbacks on its first
 * use and sends a token for each handler. The library hands both tokens back with its answer, and
 * the callback uses them to reach the right handler.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>A player of the online services.</summary>
public sealed class NimbraUser
{
    public enum UserType { Global, Social }

    public delegate void GetAvatarSuccessDelegate(string path);

    public delegate void GetAvatarErrorDelegate(int errorcode, string message);

    /// <summary>
    /// Static, so the callbacks are registered once for the whole process and not once for each
    /// user.
    /// </summary>
    static bool _IsInitialized;

    public string? AccountId { get; set; } = "";
    public string? NickName { get; set; }
    public string? AvatarUrl { get; set; }
    public string Description { get; set; } = "";
    public List<NimbraSocialNetworkProfile> SocialNetworkProfiles { get; set; } = [];

    public static NimbraUser CreateUserFromJson(string? jsonUser) => NimbraUserFromDict(Sdk.Parse(jsonUser) as JsonObject ?? []);

    public static List<NimbraUser> CreateUsersFromJson(string? jsonUsers) => Sdk.Parse(jsonUsers).Objects(NimbraUserFromDict);

    /// <summary>
    /// A missing id becomes empty text, while a missing nickname or avatar address may stay null.
    /// Choose treats null and empty alike.
    /// </summary>
    public static NimbraUser NimbraUserFromDict(JsonObject user) => new()
    {
        AccountId = user.TextOrEmpty("accountId"),
        NickName = user["nickName"].Text(),
        AvatarUrl = user["avatarUrl"].Text(),
        SocialNetworkProfiles = user["socialNetworkProfiles"].Objects(NimbraSocialNetworkProfile.CreateFromDictionary),
    };

    public static void GetAvatar(string avatarUrl, GetAvatarSuccessDelegate? onSuccess, GetAvatarErrorDelegate? onError)
    {
        // Registration has to come before the request below, or the library would have nothing to
        // answer to.
        if (!_IsInitialized)
            _nimbra_user_setCallbacks(Sdk.Callbacks(typeof(NimbraUser), nameof(OnGetAvatarSuccess), nameof(OnGetAvatarError)));
        _IsInitialized = true;
        _nimbra_user_get_avatar_image(avatarUrl, Tokens.For(onSuccess), Tokens.For(onError));
    }

    public string? GetName(UserType type) => Choose(type, NickName, profile => profile.Name);

    public string? GetAvatarUrl(UserType type) => Choose(type, AvatarUrl, profile => profile.AvatarUrl);

    /// <summary>The account's own value or the first that a social profile has, each standing in for the other.</summary>
    string? Choose(UserType type, string? own, Func<NimbraSocialNetworkProfile, string?> read)
    {
        // The order of the profiles decides: with the names "", "Ann" and "Bo" the result is
        // "Ann". It is null, never empty, when no profile has a value.
        string? social = SocialNetworkProfiles.Select(read).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        // With no social value, Social gives the own value, which may be null, while Global turns
        // two missing values into empty text. An own name "Cy" beside a social "Ann" gives "Ann"
        // for Social and "Cy" for Global.
        return type switch
        {
            UserType.Social => social ?? own,
            UserType.Global => string.IsNullOrEmpty(own) ? social ?? "" : own,
            _ => "",
        };
    }

    /// <summary>
    /// Native code enters here through a function pointer. The attribute forbids calls from managed
    /// code and requires a static method with plain, blittable parameters.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnGetAvatarSuccess(CText path, Token success, Token error)
    {
        Debug.Log($"OnGetAvatarSuccess: path={path}");
        Tokens.Answer<GetAvatarSuccessDelegate>(success, error, handler => handler(path));
    }

    [UnmanagedCallersOnly]
    static void OnGetAvatarError(int code, CText message, Token success, Token error)
    {
        Debug.Log($"OnGetAvatarError: errorcode {code}");
        // The token of the handler to call goes first, so the two stand the other way round than
        // in OnGetAvatarSuccess.
        Tokens.Answer<GetAvatarErrorDelegate>(error, success, handler => handler(code, message));
    }

    static void _nimbra_user_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_user_get_avatar_image(string avatarUrl, Token success, Token error) => Sdk.Request(success, error).Call(avatarUrl, success, error);
}
