/*
 * Holds the settings and credentials that can be supplied for the online services. Both are static
 * and null until set, and IsInitialized answers false.
 */
namespace Rattletrap.Game.Online;

/// <summary>Starts the online-services library.</summary>
public sealed partial class NimbraManager : Component
{
    public static NimbraConfiguration? CustomConfiguration { get; set; }

    public static NimbraClientCredentials? CustomCredentials { get; set; }

    public static bool IsInitialized => false;
}

/// <summary>The settings of the online services.</summary>
public sealed partial class NimbraConfiguration
{
    public enum ServiceBackend { Production, Staging, Development }

    public enum ClientDefinition { DefinitionUniversal, DefinitionSD, DefinitionHD }

    /// <summary>
    /// A new configuration starts with the first name of each enum: Production and
    /// DefinitionUniversal.
    /// </summary>
    public ServiceBackend serviceBackendToUse;
    public ClientDefinition definition;
    /// <summary>
    /// These start as empty texts, so readers need no null check.
    /// </summary>
    public string clientVersion = "", buildId = "", locale = "", distributionChannel = "";
}

/// <summary>What the game identifies itself with.</summary>
public sealed partial class NimbraClientCredentials
{
    public string ClientID = "", ClientSecret = "";
}
