using System.Reflection;

namespace Rattletrap.Host;

/// <summary>What the host needs to know of the game and the machine before the first frame.</summary>
public sealed record EngineOptions
{
    /// <summary>The assemblies that hold the game's components and static state.</summary>
    public required IReadOnlyList<Assembly> Assemblies { get; init; }

    /// <summary>Further assemblies whose types content may name, but whose statics are not the game's.</summary>
    public IReadOnlyList<Assembly> ExtraTypes { get; init; } = [];

    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Assets.LocateBakedFolder();

    public Resolution ScreenSize { get; init; } = new(1280, 720);

    public Resolution DesktopSize { get; init; } = new(1920, 1080);

    public string Device { get; init; } = "Pc";

    public int Seed { get; init; } = 1;

    public DateTime StartedAt { get; init; } = DateTime.Now;
}
