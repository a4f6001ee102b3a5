/*
 * Wraps the online library's identity service: logins, logout, access token, server time, profiles
 * and nickname checks. Initialize registers the handlers that the library calls back, and
 * NimbraManager runs it before it starts the library. Requests such as Login and FetchAccessToken
 * return nothing, and the events are there to carry their outcome, while ValidateNickname takes
 * handlers for the single call. The getters work at once instead, and let the library fill a text
 * buffer that some of them then parse as JSON. The one state shared here is the pair of
 * credentials that Login keeps.
 */
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Logging in and out, and what is known of the player.</summary>
public static partial class NimbraIdentity
{
    /// <summary>
    /// Members are numbered by position and Login passes the value on, so a member inserted in the
    /// middle would renumber those after it.
    /// </summary>
    public enum LoginMethod { AutomaticLoginMethod, GuestLoginMethod, KakaoTalkLoginMethod, FacebookLoginMethod, PlatformIdLoginMethod }

    public enum LoginView { RegisterView, SignInView }

    public enum ErrorCode { NoError, UserCanceledLoginError, LoginMethodRequiredError, InvalidAccountError, AccountNotConfirmedError, InvalidClientError, UnknownError }

    public enum UserType { UserGuest, UserRegistered, UserNotAvailable }

    /// <summary>A user name and password. Not a record, whose text form would show the password.</summary>
    public struct Credentials
    {
        public string? userName;
        public string? password;

        /// <summary>
        /// One missing half is enough: a user name with an empty password counts as empty, and
        /// Login then turns to the guest method.
        /// </summary>
        public readonly bool IsEmpty() => string.IsNullOrEmpty(userName) || string.IsNullOrEmpty(password);
    }

    public delegate void ValidateNicknameSuccessHandler(bool isValid, string validationMessage);

    public delegate void ValidateNicknameErrorHandler(string message);

    /// <summary>
    /// The length given to each ReadBuffer call below.
    /// </summary>
    const int g_bufLength = 4096;

    public static event Action? LoggedIn;
    public static event Action<ErrorCode, string>? LoginError;
    public static event Action<int>? GetServerTimeSuccess;
    public static event Action<ErrorCode, string>? GetServerTimeError;
    public static event Action<string>? AccessTokenGetSuccess;
    public static event Action<ErrorCode, string>? AccessTokenGetError;
    public static event Action<List<NimbraUser>>? GetProfilesSuccess;
    public static event Action<ErrorCode, string>? GetProfilesError;

    /// <summary>Those of the last login with a password, held in memory only.</summary>
    static Credentials _userCredentials;

    public static Credentials UserCredentials => _userCredentials;

    public static void Initialize() => _nimbra_identity_setCallbacks(Sdk.Callbacks(
        typeof(NimbraIdentity), nameof(OnLoggedIn), nameof(OnLoginError), nameof(OnTimeSuccess), nameof(OnTimeError),
        nameof(OnAccessTokenSuccess), nameof(OnAccessTokenError), nameof(OnGetUserProfilesSuccess), nameof(OnGetUserProfilesError),
        nameof(OnValidateNicknameSuccess), nameof(OnValidateNicknameError)));

    public static void Login(LoginMethod loginMethod)
    {
        Debug.Log($"[NimbraIdentity] Login by method {loginMethod}");
        _nimbra_identity_login_by_method(loginMethod);
    }

    /// <summary>
    /// Stores the credentials before the check, so after a guest login UserCredentials holds the
    /// empty pair and not that of an earlier player.
    /// </summary>
    public static void Login(Credentials userCredentials)
    {
        _userCredentials = userCredentials;
        if (userCredentials.IsEmpty())
        {
            Login(LoginMethod.GuestLoginMethod);
            return;
        }
        using CRecord record = new(userCredentials.userName, userCredentials.password);
        _nimbra_identity_login(record);
        // Reads both fields back after the call, so what the library left in the record is what is
        // kept. The indexes follow the constructor's order, and this must happen before the record
        // is disposed at the end of the method.
        _userCredentials = new Credentials { userName = record.TextAt(0), password = record.TextAt(1) };
    }

    public static void Login(LoginView view) => _nimbra_identity_login_with_ui(view);

    public static void Logout() => _nimbra_identity_logout();

    public static void FetchAccessToken() => _nimbra_identity_fetch_accesstoken();

    public static void GetServerTime() => _nimbra_identity_time();

    /// <summary>
    /// The ids travel as one JSON array in a single text.
    /// </summary>
    public static void GetUserProfiles(string[] accountIds) => _nimbra_identity_get_user_profiles(Json.Write(accountIds));

    /// <summary>
    /// Each handler is turned into a token that goes along with the request, so two checks under
    /// way at once keep their own handlers. Either handler may be null.
    /// </summary>
    public static void ValidateNickname(string nickname, bool checkUnique, ValidateNicknameSuccessHandler? onSuccess, ValidateNicknameErrorHandler? onError) =>
        _nimbra_identity_validate_nickname(nickname, checkUnique, Tokens.For(onSuccess), Tokens.For(onError));

    public static bool isServiceAvailable(string serviceName) => _nimbra_identity_isServiceAvailable(serviceName);

    public static UserType getStatus() => _nimbra_identity_get_status();

    public static string getNicknameForCurrentUser() => Sdk.ReadBuffer(g_bufLength, _nimbra_identity_get_nickname);

    /// <summary>
    /// The lambda carries the dimension along, since ReadBuffer supplies only the buffer and its
    /// length.
    /// </summary>
    public static string getAvatarForCurrentUser(int dimension) =>
        Sdk.ReadBuffer(g_bufLength, (buffer, length) => _nimbra_identity_getAvatar(dimension, buffer, length));

    public static string getSharedAccountId() => Sdk.ReadBuffer(g_bufLength, _nimbra_identity_getSharedAccountId);

    public static Dictionary<string, string>? getUserProfile()
    {
        Debug.Log("[NimbraIdentity] GetUserProfile");
        return Sdk.Parse(Sdk.ReadBuffer(g_bufLength, _nimbra_identity_get_user_profile)).TextMap();
    }

    public static NimbraSocialNetworkProfile GetLoggedInSocialNetwork()
    {
        string json = Sdk.ReadBuffer(g_bufLength, _nimbra_identity_logged_in_social_network);
        Debug.Log($"[NimbraIdentity]  GetLoggedInSocialNetwork return json:{json}");
        // Text that is not a JSON object gives a profile with empty texts, not null.
        return NimbraSocialNetworkProfile.CreateFromJson(json);
    }

    public static string? GetConfigurationParameter(string key) => _nimbra_identity_get_configuration_parameter(key);
}
