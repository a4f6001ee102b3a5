/*
 * Starts the native library, drives it every frame and shuts it down. OnWake calls Initialize,
 * which picks credentials and configuration, registers the identity callbacks, passes the identity
 * record to the library and adds the component that calls DestroyServices on quitting. From then
 * on OnFrame reports the elapsed time and OnAppPause the moves to and from the background. The
 * initialized flag is static, so all instances share one library.
 */
using Nimbra;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Brings the online-services library up and pumps it every frame.</summary>
public sealed class NimbraManager : Component
{
    public const string NimbraSDKDllName = "NimbraSDK";

    public static readonly IReadOnlyList<string> ServiceNames =
        ["NimbraAds", "NimbraAssets", "NimbraChannel", "NimbraFriends", "NimbraLeaderboard", "NimbraMessaging", "NimbraStorage", "NimbraSocialManager"];

    // One base address for each backend; they are settings of the build.
    static readonly string developmentServerUrl = BuildSettings.Current.DevelopmentServerUrl;
    /// <summary>
    /// Read once, when the class is first used, so a later change to the settings has no effect
    /// here.
    /// </summary>
    static readonly string stagingServerUrl = BuildSettings.Current.StagingServerUrl;
    static readonly string productionServerUrl = BuildSettings.Current.ProductionServerUrl;

    /// <summary>
    /// Set only after the native start has returned, and cleared by DestroyServices, after which
    /// Initialize may run again.
    /// </summary>
    static bool isInitialized;
    static Dictionary<string, bool>? _ServiceInitializationDictionary;

    public NimbraConfiguration? DefaultConfiguration = new();
    public NimbraClientCredentials? ClientCredentials = new();

    float lastUpdateTime;

    /// <summary>
    /// Replaces DefaultConfiguration as a whole when not null. Set it before Initialize runs, since
    /// a library already started does not look at it again.
    /// </summary>
    public static NimbraConfiguration? CustomConfiguration { get; set; }

    public static NimbraClientCredentials? CustomCredentials { get; set; }

    public static bool IsInitialized => isInitialized;

    /// <summary>
    /// Built on first use and then kept. With the asset present its entries alone count, even if
    /// there are none; without it all the services in ServiceNames are enabled. Two entries with
    /// the same name make ToDictionary throw.
    /// </summary>
    public static Dictionary<string, bool> ServiceInitializationDictionary => _ServiceInitializationDictionary ??=
        Assets.Load<NimbraStartupConfiguration>(NimbraStartupConfiguration.CONFIGURATIONS_PATH + NimbraStartupConfiguration.CONFIGURATION_DEFAULTNAME)
            ?.ConfigurationEntries.ToDictionary(entry => entry.ServiceName, entry => entry.IsEnabled)
        ?? ServiceNames.ToDictionary(name => name, _ => true);

    public static void DestroyServices()
    {
        Debug.Log("[NimbraManager] Unloading NimbraManager and releasing native resources");
        // The flag makes a second call harmless, as the native release runs once for each start.
        if (isInitialized)
            _nimbra_destroySdk();
        isInitialized = false;
    }

    /// <summary>
    /// Returns true if the library is up, whether from this call or an earlier one. A false result
    /// leaves the flag unset, so the call can be repeated once the missing values are there.
    /// </summary>
    public bool Initialize()
    {
        if (isInitialized)
            return true;
        Debug.Log("[NimbraManager] Initializing native Nimbra SDK....");
        // Custom credentials win whenever they are not null. If they are set but lack an id or a
        // secret, the start is refused, with no return to ClientCredentials.
        if ((CustomCredentials ?? ClientCredentials) is not { IsEmpty: false } credentials)
        {
            Debug.LogWarning("[NimbraManager] Cannot initialize nimbra because no valid ClientCredentials have been set");
            return false;
        }
        if ((CustomConfiguration ?? DefaultConfiguration) is not { } configuration)
        {
            Debug.LogWarning("[NimbraManager] Cannot initialize nimbra because no valid Configuration has been set");
            return false;
        }

        // Comes before the native start so that the handlers are in place for whatever the library
        // reports from then on.
        NimbraIdentity.Initialize();
        Debug.Log("[NimbraManager] Calling native initialization function....");
        // The record lives only for this call and is disposed right after it.
        using (CRecord identity = IdentityParams.From(credentials, configuration).ToRecord())
            _nimbra_initializeSdk(identity, shouldEnableAnalytics: true, publisherName: "", productName: "", App.DataFolder);
        isInitialized = true;
        Debug.Log("[NimbraManager] Native Nimbra SDK successfully initialized.");

        // Only writes to the log. A service that the dictionary does not know counts as disabled,
        // and an entry outside ServiceNames is not listed.
        foreach (string name in ServiceNames.Where(ServiceInitializationDictionary.GetValueOrDefault))
            Debug.Log($"Adding service: {name}");
        // Added only after a successful start, so the quit handler comes with a library that needs
        // releasing.
        Owner.Add<NimbraApplicationQuitManager>();
        return true;
    }

    /// <summary>A message target for native code.</summary>
    public void OnNimbraLogMessage(string message) => Debug.Log($"[NimbraManager]{message}");

    protected override void OnWake()
    {
        Debug.Log("[NimbraManager] Waking up....");
        // The object must outlive scene changes, or the updates in OnFrame would stop with the
        // scene that made it.
        Owner.SurvivesLoads = true;
        Initialize();
    }

    protected override void OnFrame()
    {
        // Real time in seconds since the last frame: readings of 10.00 and 10.02 pass on 0.02.
        float elapsed = Clock.RealTime - lastUpdateTime;
        lastUpdateTime = Clock.RealTime;
        _nimbra_update(elapsed);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!isInitialized)
            return;
        if (paused)
        {
            // The event is logged before the library is deactivated, and on the way back after it
            // is activated, so both are logged while it is active.
            NimbraAnalytics.Log("App Goes Background");
            Debug.Log("[NimbraManager] App sent to background....");
            _nimbra_activate(false);
        }
        else
        {
            _nimbra_activate(true);
            NimbraAnalytics.Log("App Comes Foreground");
            Debug.Log("[NimbraManager] App came to foreground....");
        }
    }

    /// <summary>What the library is told about the backend and about this build, in the order in which it reads them.</summary>
    public readonly record struct IdentityParams(
        string serverUrl, string? clientId, string? clientSecret, string clientVersion, string locale, string distributionChannel, string definition, string buildId)
    {
        internal static IdentityParams From(NimbraClientCredentials credentials, NimbraConfiguration configuration)
        {
            // Development and any undefined value share the last branch.
            string serverUrl = configuration.serviceBackendToUse switch
            {
                NimbraConfiguration.ServiceBackend.Production => productionServerUrl,
                NimbraConfiguration.ServiceBackend.Staging => stagingServerUrl,
                _ => developmentServerUrl,
            };
            string definition = configuration.definition switch
            {
                NimbraConfiguration.ClientDefinition.DefinitionSD => "SD",
                NimbraConfiguration.ClientDefinition.DefinitionHD => "HD",
                _ => "",
            };
            // All eight arguments are texts matched by position, so the compiler would not notice
            // two of them swapped. The definition goes before the build id.
            return new IdentityParams(
                serverUrl, credentials.ClientID, credentials.ClientSecret, configuration.clientVersion,
                configuration.locale, configuration.distributionChannel, definition, configuration.buildId);
        }

        internal CRecord ToRecord() => new(serverUrl, clientId, clientSecret, clientVersion, locale, distributionChannel, definition, buildId);
    }

    static void _nimbra_initializeSdk(CRecord identity, bool shouldEnableAnalytics, string publisherName, string productName, string absolutePath) =>
        Sdk.Entry().Call(identity, shouldEnableAnalytics, publisherName, productName, absolutePath);

    static unsafe void _nimbra_update(float deltaTime)
    {
        // Calls through the raw pointer, and skips the update when there is none. Nothing checks
        // the signature at run time, so the one float and the void result must match the native
        // function exactly.
        if (Sdk.Entry().Pointer is not 0 and var update)
            ((delegate* unmanaged<float, void>)update)(deltaTime);
    }

    static void _nimbra_activate(bool shouldBeActivated) => Sdk.Entry().Call(shouldBeActivated);

    static void _nimbra_destroySdk() => Sdk.Entry().Call();
}

/// <summary>Takes the library down when the game quits.</summary>
public sealed class NimbraApplicationQuitManager : Component
{
    protected override void OnAppQuit() => NimbraManager.DestroyServices();
}

/// <summary>Library calls that belong to no service.</summary>
public static class NimbraUtils
{
    public static void OverwriteServiceConfiguration(string name, string url) => _nimbra_overwriteServiceConfiguration(name, url);

    static void _nimbra_overwriteServiceConfiguration(string name, string url) => Sdk.Entry().Call(name, url);
}
