using System.Xml.Linq;

namespace Rattletrap.Game.GameFrame;

/// <summary>Is handed the build parameters once they have been read.</summary>
public interface IBuildParamsLoader
{
    void LoadBuildParams(XDocument document);
}

/// <summary>Reads the build parameters, before any other manager wakes, and answers them from then on.</summary>
public sealed class BuildCustomizationLoader : Component
{
    public const string Path = "Build/customization_data";

    /// <summary>A template with an <see cref="IBuildParamsLoader"/>, created as soon as the parameters are in.</summary>
    public SceneObject? m_gameBuildParamLoader;

    CustomizationData m_data = null!;

    static BuildCustomizationLoader instance = null!;

    public static BuildCustomizationLoader Instance => instance;

    public bool HarvelNews => m_data.HarvelNews;

    public bool AdsEnabled => m_data.AdsEnabled;

    public bool Analytics => m_data.Analytics;

    public string NimbraBackend => m_data.NimbraBackend;

    public string CustomerID => m_data.CustomerID;

    public bool IsHDVersion => m_data.IsHDVersion;

    public string SVNRevisionNumber => m_data.SVNRevisionNumber;

    public string ApplicationVersion => m_data.ApplicationVersion;

    public bool IsDebugBuild => m_data.IsDebugBuild;

    public bool CheatsEnabled => m_data.CheatsEnabled;

    public bool IsChina => m_data.IsChina;

    public bool LeaderboardsEnabled => DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios;

    public static bool IsInstantiated() => Instance.Exists();

    public void DisableAds() => m_data.AdsEnabled = false;

    protected override void OnWake()
    {
        instance = this.Persist();
        var document = XDocument.Parse(Assets.Require<TextResource>(Path).Text);
        m_data = new CustomizationData(document);
        if (m_gameBuildParamLoader is not null)
            Scene.Spawn(m_gameBuildParamLoader).Require<IBuildParamsLoader>().LoadBuildParams(document);
    }
}
