/*
 * Passes push registration on to the native library and turns its answers into static events.
 * Initialize sends the device token first and the callbacks second. RegisterDevice and
 * UnregisterDevice take no handlers, so their outcome shows only in the four events. Destroying
 * the component tears down the native side.
 */
using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Registers the device for push notifications. Every subscriber hears every result.</summary>
public sealed class NimbraNotificationService : Component
{
    public delegate void SuccessHandler();

    public delegate void ErrorHandler(int status, string errorMsg);

    /// <summary>
    /// The events are static and outlive each component, so a subscriber hears results until it
    /// removes itself.
    /// </summary>
    public static event SuccessHandler? RegisterSuccess;
    public static event ErrorHandler? RegisterError;
    public static event SuccessHandler? UnregisterSuccess;
    public static event ErrorHandler? UnregisterError;

    public static void Initialize(string deviceToken)
    {
        _nimbra_notificationService_initialize(deviceToken);
        // The library receives the callbacks by position, so this order has to stay: success
        // before error, registering before unregistering.
        _nimbra_notificationService_setCallbacks(Sdk.Callbacks(
            typeof(NimbraNotificationService), nameof(OnRegisterSuccess), nameof(OnRegisterError), nameof(OnUnregisterSuccess), nameof(OnUnregisterError)));
    }

    public static void RegisterDevice() => _nimbra_notificationService_registerDevice();

    public static void UnregisterDevice() => _nimbra_notificationService_unRegisterDevice();

    protected override void OnDestroyed() => _nimbra_notificationService_destroy();

    /// <summary>
    /// Managed code cannot call a method with this attribute; it is reached through a function
    /// pointer. With no subscribers the answer is dropped.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnRegisterSuccess() => Sdk.Guard(() => RegisterSuccess?.Invoke());

    /// <summary>
    /// The native message becomes a string as the event is raised, inside the guard.
    /// </summary>
    [UnmanagedCallersOnly]
    static void OnRegisterError(int status, CText message) => Sdk.Guard(() => RegisterError?.Invoke(status, message));

    [UnmanagedCallersOnly]
    static void OnUnregisterSuccess() => Sdk.Guard(() => UnregisterSuccess?.Invoke());

    [UnmanagedCallersOnly]
    static void OnUnregisterError(int status, CText message) => Sdk.Guard(() => UnregisterError?.Invoke(status, message));

    static void _nimbra_notificationService_initialize(string deviceToken) => Sdk.Entry().Call(deviceToken);

    static void _nimbra_notificationService_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_notificationService_registerDevice() => Sdk.Entry().Call();

    static void _nimbra_notificationService_unRegisterDevice() => Sdk.Entry().Call();

    static void _nimbra_notificationService_destroy() => Sdk.Entry().Call();
}
