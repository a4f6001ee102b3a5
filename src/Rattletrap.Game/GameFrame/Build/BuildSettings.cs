using System.Text.Json;

namespace Rattletrap.Game.GameFrame;

/// <summary>The secrets of this build, which the build takes from <c>build-settings.json</c>.</summary>
/// <remarks>The salt and the passwords must never change between releases, or players' saves become unreadable.</remarks>
[ProcessWide]
public sealed class BuildSettings
{
    public static BuildSettings Current { get; } = Read();

    public required byte[] Salt { get; init; }

    public required string ProgressPassword { get; init; }

    public required string ContraptionPassword { get; init; }

    public required string AchievementsPassword { get; init; }

    /// <summary>What the game proves itself with to the online services.</summary>
    public required string ClientSecret { get; init; }

    /// <summary>The backends' base addresses. The offline layer needs none.</summary>
    /// <summary>The customer whose builds show no other games.</summary>
    public string? PartnerCustomerId { get; init; }

    public string ProductionServerUrl { get; init; } = "";

    public string StagingServerUrl { get; init; } = "";

    public string DevelopmentServerUrl { get; init; } = "";

    /// <summary>The scheme and host of the service that redirects outside links; empty for a game without pages online.</summary>
    public string LinkEndpoint { get; init; } = "";

    static BuildSettings Read()
    {
        using Stream json = typeof(BuildSettings).Assembly.GetManifestResourceStream("build-settings.json")!;
        return JsonSerializer.Deserialize<BuildSettings>(json)!;
    }
}
