using System.Xml.Linq;

namespace Rattletrap.Game.GameFrame;

/// <summary>Sets the online services up from the build parameters, before their manager wakes, and logs in.</summary>
public sealed class GameBuildCustomization : Component, IBuildParamsLoader
{
    const string ClientId = "TinkerfallFull";

    /// <summary>The width that the pause page keeps for its own buttons on a screen of the reference height.</summary>
    const int PauseMenuWidth = 320;
    const int ReferenceHeight = 768;

    public SceneObject? m_PromoPopupTemplate;

    /// <summary>The game has no parameters beyond those that <see cref="BuildCustomizationLoader"/> answers.</summary>
    public void LoadBuildParams(XDocument document)
    {
    }

    protected override void OnWake() => ConfigureNimbraManager();

    protected override void OnStart()
    {
        // A dialog needs the managers of the presentation, which wake later than this one.
        if (m_PromoPopupTemplate is not null)
            Scene.Spawn(m_PromoPopupTemplate).SetActive(false);
        if (NimbraManager.IsInitialized)
            NimbraIdentity.Login(NimbraIdentity.LoginMethod.AutomaticLoginMethod);
    }

    void ConfigureNimbraManager()
    {
        BuildCustomizationLoader build = BuildCustomizationLoader.Instance;
        NimbraManager.CustomConfiguration = new NimbraConfiguration
        {
            definition = build.IsHDVersion ? NimbraConfiguration.ClientDefinition.DefinitionHD : NimbraConfiguration.ClientDefinition.DefinitionSD,
            serviceBackendToUse = build.NimbraBackend.ToLowerInvariant() switch
            {
                "production" => NimbraConfiguration.ServiceBackend.Production,
                "staging" => NimbraConfiguration.ServiceBackend.Staging,
                _ => NimbraConfiguration.ServiceBackend.Development,
            },
            distributionChannel = build.CustomerID,
            buildId = build.SVNRevisionNumber,
            locale = "en-EN",
        };
        NimbraManager.CustomCredentials = new NimbraClientCredentials { ClientID = ClientId, ClientSecret = BuildSettings.Current.ClientSecret };

        int margin = Screen.Height * PauseMenuWidth / ReferenceHeight;
        NimbraAds.AddPlacement("PauseMenuPromo", margin, 0, Screen.Width - margin, Screen.Height);
    }
}
