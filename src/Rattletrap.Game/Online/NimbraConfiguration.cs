namespace Rattletrap.Game.Online;

/// <summary>Which backend the online services use, and how this build describes itself to it.</summary>
public sealed class NimbraConfiguration
{
    public enum ServiceBackend { Production, Staging, Development }

    public enum ClientDefinition { DefinitionUniversal, DefinitionSD, DefinitionHD }

    public ServiceBackend serviceBackendToUse;
    public ClientDefinition definition;
    public string clientVersion = "";
    public string buildId = "";
    public string locale = "";
    public string distributionChannel = "";
}

/// <summary>What the game identifies itself with.</summary>
public sealed class NimbraClientCredentials
{
    public string? ClientID = "TestClient";
    public string? ClientSecret = BuildSettings.Current.ClientSecret;

    public bool IsEmpty => string.IsNullOrEmpty(ClientID) || string.IsNullOrEmpty(ClientSecret);
}

/// <summary>The list of services that the start-up announces.</summary>
public sealed class NimbraStartupConfiguration : Asset
{
    public const string CONFIGURATIONS_PATH = "Nimbra/";
    public const string CONFIGURATION_DEFAULTNAME = "NimbraStartupConfigurationData";

    public List<NimbraServiceConfigurationEntry> ConfigurationEntries = [];
}

/// <summary>Whether one service is enabled.</summary>
public sealed class NimbraServiceConfigurationEntry
{
    public string ServiceName = "";
    public bool IsEnabled = true;
}

/// <summary>The version of this binding.</summary>
public static class NimbraSDKBuildInfo
{
    public static readonly Version SDKVersion = new(1, 0, 0, 0);
}
