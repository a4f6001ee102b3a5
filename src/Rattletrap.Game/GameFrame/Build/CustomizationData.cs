/*
 * Reads the build parameters out of an XML document once, while the object is being constructed.
 * Each property looks up its own path below /build/parameters through Text or Flag.
 */
using System.Xml.Linq;
using System.Xml.XPath;

namespace Rattletrap.Game.GameFrame;

/// <summary>The parameters by which one build of the game differs from another; those that the document lacks keep their defaults.</summary>
public sealed class CustomizationData(XDocument document)
{
    public bool HarvelNews { get; } = Flag(document, "harvel_news/enabled");

    /// <summary>
    /// Can be set because BuildCustomizationLoader.DisableAds switches it off later.
    /// </summary>
    public bool AdsEnabled { get; set; } = Flag(document, "ads/enabled");

    public bool Analytics { get; } = Flag(document, "analytics/enabled");

    public string NimbraBackend { get; } = Text(document, "nimbra/backend") ?? "development";

    public string CustomerID { get; } = Text(document, "customer_id") ?? "Harvel";

    public bool IsHDVersion { get; } = Flag(document, "hd_build");

    public string SVNRevisionNumber { get; } = Text(document, "svn_revision") ?? "1.0.0";

    public string ApplicationVersion { get; } = Text(document, "application_version") ?? "1";

    public bool IsDebugBuild { get; } = Flag(document, "debug_build");

    public bool CheatsEnabled { get; } = Flag(document, "cheats_enabled");

    public bool IsChina { get; } = Flag(document, "china_version");

    /// <summary>
    /// Gives null only for a missing element; an empty one yields an empty string, which keeps the
    /// defaults after ?? from applying.
    /// </summary>
    static string? Text(XDocument document, string path) => document.XPathSelectElement("/build/parameters/" + path)?.Value;

    /// <summary>
    /// The match is exact, so "True", "1" and a missing element all count as false.
    /// </summary>
    static bool Flag(XDocument document, string path) => Text(document, path) == "true";
}
