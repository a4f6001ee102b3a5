/*
 * Joins NimbraIdentity to the online library, with callbacks for what the library reports and thin
 * wrappers for what it is asked. Most callbacks raise a static event, so an answer reaches all
 * current subscribers and not a particular caller. Nickname validation differs: it carries a pair
 * of tokens, and Tokens.Answer runs only the handlers given with that request. Both routes catch
 * exceptions from handlers before they reach the library's stack.
 */
using System.Runtime.InteropServices;
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

public static partial class NimbraIdentity
{
    /// <summary>
    /// Marked for native callers, so C# code cannot call it directly, only take its address.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnLoggedIn()
    {
        Debug.Log("[NimbraIdentity] Logged in");
        Sdk.Guard(() => LoggedIn?.Invoke());
    }

    [UnmanagedCallersOnly]
    static void OnLoginError(ErrorCode code, CText message) => Sdk.Guard(() => LoginError?.Invoke(code, message));

    [UnmanagedCallersOnly]
    static void OnTimeSuccess(int time) => Sdk.Guard(() => GetServerTimeSuccess?.Invoke(time));

    [UnmanagedCallersOnly]
    static void OnTimeError(ErrorCode code, CText message) => Sdk.Guard(() => GetServerTimeError?.Invoke(code, message));

    [UnmanagedCallersOnly]
    static void OnAccessTokenSuccess(CText accessToken)
    {
        // Notes the arrival only and leaves the token's text out of the log.
        Debug.Log("[NimbraIdentity] An access token arrived");
        Sdk.Guard(() => AccessTokenGetSuccess?.Invoke(accessToken));
    }

    [UnmanagedCallersOnly]
    static void OnAccessTokenError(ErrorCode code, CText message)
    {
        Debug.Log($"[NimbraIdentity] OnAccessTokenError. Value is {(int)code}");
        Sdk.Guard(() => AccessTokenGetError?.Invoke(code, message));
    }

    [UnmanagedCallersOnly]
    static void OnGetUserProfilesSuccess(CText users)
    {
        Debug.Log($"[NimbraIdentity] OnGetUserProfilesSuccess. Value is {users}");
        // With no subscriber the argument is not evaluated, so the JSON is parsed only when
        // somebody listens.
        Sdk.Guard(() => GetProfilesSuccess?.Invoke(NimbraUser.CreateUsersFromJson(users)));
    }

    [UnmanagedCallersOnly]
    static void OnGetUserProfilesError(ErrorCode code, CText message)
    {
        Debug.Log($"[NimbraIdentity] OnGetUserProfilesError. Value is {code}");
        Sdk.Guard(() => GetProfilesError?.Invoke(code, message));
    }

    /// <summary>
    /// Success means that the check was carried out, not that the nickname passed: a refused one
    /// arrives here with 0, and the handler gets false and the message.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnValidateNicknameSuccess(int isValid, CText message, Token success, Token error) =>
        Tokens.Answer<ValidateNicknameSuccessHandler>(success, error, handler => handler(isValid != 0, message));

    /// <summary>
    /// The error token goes first because Answer runs the handler of its first token; the success
    /// token is only released.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnValidateNicknameError(CText message, Token success, Token error) =>
        Tokens.Answer<ValidateNicknameErrorHandler>(error, success, handler => handler(message));

    /// <summary>
    /// Sdk.Entry looks the export up by this method's name, so the wrappers' odd names must match
    /// the library's exactly.
    /// </summary>
    static void _nimbra_identity_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_identity_login(CRecord credentials) => Sdk.Entry().Call(credentials);

    static void _nimbra_identity_login_by_method(LoginMethod method) => Sdk.Entry().Call(method);

    static void _nimbra_identity_login_with_ui(LoginView view) => Sdk.Entry().Call(view);

    static void _nimbra_identity_logout() => Sdk.Entry().Call();

    /// <summary>
    /// The caller owns the buffer and the library fills it. The signature fits the fill argument of
    /// Sdk.ReadBuffer, which adds one spare byte for the end of the text.
    /// </summary>
    static void _nimbra_identity_get_user_profile(nint buffer, int length) => Sdk.Entry().Call(buffer, length);

    static void _nimbra_identity_fetch_accesstoken() => Sdk.Entry().Call();

    static bool _nimbra_identity_isServiceAvailable(string serviceName) => Sdk.Entry().Call(serviceName).AsBool();

    static void _nimbra_identity_time() => Sdk.Entry().Call();

    /// <summary>
    /// A missing entry point would answer zero, which the cast would turn into whatever UserType
    /// has that number. The pointer is checked first so that this case gives UserNotAvailable.
    /// </summary>
    static UserType _nimbra_identity_get_status() => Sdk.Entry() is { Pointer: not 0 } entry ? (UserType)entry.Call().AsInt() : UserType.UserNotAvailable;

    static void _nimbra_identity_get_nickname(nint buffer, int length) => Sdk.Entry().Call(buffer, length);

    static void _nimbra_identity_getAvatar(int dimension, nint buffer, int length) => Sdk.Entry().Call(dimension, buffer, length);

    static void _nimbra_identity_getSharedAccountId(nint buffer, int length) => Sdk.Entry().Call(buffer, length);

    static void _nimbra_identity_get_user_profiles(string accountIds) => Sdk.Entry().Call(accountIds);

    /// <summary>
    /// Goes through Request, which releases both tokens if the entry point is missing; in that case
    /// neither handler is called.
    /// </summary>
    static void _nimbra_identity_validate_nickname(string nickname, bool checkUnique, Token success, Token error) =>
        Sdk.Request(success, error).Call(nickname, checkUnique, success, error);

    /// <summary>
    /// Unlike the buffer calls, this one gets its text as the return value, which may be null.
    /// </summary>
    static string? _nimbra_identity_get_configuration_parameter(string key) => Sdk.Entry().Call(key).TakeText();

    static void _nimbra_identity_logged_in_social_network(nint buffer, int length) => Sdk.Entry().Call(buffer, length);
}
