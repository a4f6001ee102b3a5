/*
 * Answers login, profile, nickname and time requests for a single guest whose id is kept in the
 * store. A login by method queues LogInGuest, which sets s_isLoggedIn; from then on Account hands
 * the store to this class and to Actors. Getters with a buffer fill it during the call, while
 * requests with a callback are answered from the queue, so the callbacks must be stored first.
 */
namespace Rattletrap.Offline.Services;

/// <summary>One persistent guest. Every other way of logging in fails, and no password is looked at.</summary>
static class Identity
{
    const int LastGuestMethod = 1;
    const int LoginMethodRequired = 2;
    const int InvalidAccount = 3;
    const int UnknownError = 6;
    /// <summary>
    /// Guest and NotAvailable are answers of get_status, not error codes, which is why 2 can also
    /// be LoginMethodRequired.
    /// </summary>
    const int Guest = 0;
    const int NotAvailable = 2;
    const int LongestNickname = 32;
    const string Nickname = "Guest";
    const string NoServer = "There is no server; only the guest account is available.";

    static CFunction s_loggedIn, s_loginError, s_time, s_tokenError, s_profiles, s_profilesError, s_nickname, s_nicknameError, s_avatarError;
    /// <summary>
    /// Not enough alone: Account also needs an open store, so destroying the SDK takes the account
    /// away without a logout.
    /// </summary>
    static bool s_isLoggedIn;

    /// <summary>The store while the guest is logged in, else null.</summary>
    public static Store? Account => s_isLoggedIn ? OpenStore : null;

    /// <summary>
    /// Builds a new object on each read. That matters in get_user_profiles, because a JSON node can
    /// have only one parent and a shared one could not be put into an array.
    /// </summary>
    static JsonObject? Profile => Account is { } store ? new JsonObject { ["accountId"] = store.Data.GuestId, ["nickName"] = Nickname } : null;

    static void Refuse() => Later(() => s_loginError.Call(InvalidAccount, NoServer));

    static void LogInGuest()
    {
        // The id is made once, as 32 hexadecimal digits, and reused by later logins. If it cannot
        // be committed the guest stays logged out, so no session runs under an id that would be
        // lost.
        s_isLoggedIn = OpenStore is { } store && (store.Data.GuestId != "" || store.Commit(data => data.GuestId = Guid.NewGuid().ToString("N")));
        _ = s_isLoggedIn ? s_loggedIn.Call() : s_loginError.Call(UnknownError, "The guest account cannot be stored.");
    }

    /// <summary>
    /// FindExport looks entry points up by prefix among the non-public static methods, so renaming
    /// one or making it public hides it. The callbacks timeError and token are not kept, since the
    /// time is always given and a token never is.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_identity_setCallbacks(
        CFunction loggedIn, CFunction loginError, CFunction time, CFunction timeError, CFunction token, CFunction tokenError,
        CFunction profiles, CFunction profilesError, CFunction nickname, CFunction nicknameError) =>
        (s_loggedIn, s_loginError, s_time, s_tokenError, s_profiles, s_profilesError, s_nickname, s_nicknameError) =
            (loggedIn, loginError, time, tokenError, profiles, profilesError, nickname, nicknameError);

    [UnmanagedCallersOnly]
    static void _nimbra_identity_login_by_method(int method)
    {
        // Methods 0 and 1 both log in the guest; -1 or 2 is refused with InvalidAccount.
        if (method is >= 0 and <= LastGuestMethod)
            Later(LogInGuest);
        else
            Refuse();
    }

    [UnmanagedCallersOnly]
    static void _nimbra_identity_login(nint credentials) => Refuse();

    [UnmanagedCallersOnly]
    static void _nimbra_identity_login_with_ui(int view) => Refuse();

    /// <summary>
    /// Takes effect at once, so a profile request still in the queue will be answered with
    /// LoginMethodRequired.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_identity_logout() => s_isLoggedIn = false;

    [UnmanagedCallersOnly]
    static int _nimbra_identity_get_status() => Account is null ? NotAvailable : Guest;

    [UnmanagedCallersOnly]
    static void _nimbra_identity_get_user_profile(CText buffer, int size) => buffer.Fill(Profile?.ToJsonString() ?? "", size);

    [UnmanagedCallersOnly]
    static void _nimbra_identity_get_nickname(CText buffer, int size) => buffer.Fill(Account is null ? "" : Nickname, size);

    [UnmanagedCallersOnly]
    static void _nimbra_identity_getSharedAccountId(CText buffer, int size) => buffer.Fill(Account?.Data.GuestId ?? "", size);

    [UnmanagedCallersOnly]
    static void _nimbra_identity_getAvatar(int dimension, CText buffer, int size) => buffer.Fill("", size);

    [UnmanagedCallersOnly]
    static void _nimbra_identity_logged_in_social_network(CText buffer, int size) => buffer.Fill("", size);

    [UnmanagedCallersOnly]
    static CText _nimbra_identity_get_configuration_parameter(CText key) => default;

    /// <summary>
    /// The names are alternatives of one pattern, so the check for an open store applies to the
    /// whole list. The match is exact in case, and a null name gives 0.
    /// </summary>
    [UnmanagedCallersOnly]
    static int _nimbra_identity_isServiceAvailable(CText service) =>
        OpenStore is not null && service.Value is "NimbraAds" or "NimbraAssets" or "NimbraChannel" or "NimbraLeaderboard" or "NimbraMessaging" or "NimbraStorage" ? 1 : 0;

    [UnmanagedCallersOnly]
    static void _nimbra_identity_time() => Later(() => s_time.Call(DateTimeOffset.UtcNow.ToUnixTimeSeconds()));

    [UnmanagedCallersOnly]
    static void _nimbra_identity_fetch_accesstoken() => Later(() => s_tokenError.Call(UnknownError, NoServer));

    [UnmanagedCallersOnly]
    static void _nimbra_identity_get_user_profiles(CText accountIds)
    {
        // Read during the call, while the text is still valid. Malformed text gives no ids, and
        // ids other than the guest's are left out, so the answer may be an empty array but not an
        // error.
        string[] wanted = Json.ParseOrNothing(accountIds).Texts();
        Later(() => _ = Account is { } store
            ? s_profiles.Call(Json.Write(wanted.Where(id => id == store.Data.GuestId).Select(_ => Profile)))
            : s_profilesError.Call(LoginMethodRequired, "Nobody is logged in."));
    }

    [UnmanagedCallersOnly]
    static void _nimbra_identity_validate_nickname(CText nickname, int checkUnique, nint success, nint error)
    {
        // Three blanks trim to length 0 and are invalid. An invalid name is still answered through
        // s_nickname, with false and a reason; the error callback is for uniqueness, which cannot
        // be checked here. The success and error values go back to the caller untouched.
        bool isValid = ((string)nickname).Trim().Length is > 0 and <= LongestNickname;
        Later(() => _ = checkUnique != 0
            ? s_nicknameError.Call(NoServer, success, error)
            : s_nickname.Call(isValid, isValid ? "" : $"A nickname has 1 to {LongestNickname} characters.", success, error));
    }

    [UnmanagedCallersOnly]
    static void _nimbra_user_setCallbacks(CFunction success, CFunction error) => s_avatarError = error;

    [UnmanagedCallersOnly]
    static void _nimbra_user_get_avatar_image(CText url, nint success, nint error) => Later(() => s_avatarError.Call(UnknownError, NoServer, success, error));
}
