using System.Globalization;

namespace Rattletrap.Game.GameFrame;

/// <summary>The game's central asset: its levels, its parts and the templates and figures that all levels share.</summary>
public sealed class GameData : Asset
{
    /// <summary>How much the pig enjoys and fears a kind of part.</summary>
    public sealed record PartReaction(float fun, float fear);

    public const string Path = "GameData";

    public SceneObject singletonSpawner = null!;
    public CommonAudio commonAudioCollection = null!;

    public List<Episode> m_episodeLevels = [];
    public SandboxLevels m_sandboxLevels = new();
    public RaceLevels m_raceLevels = new();

    public List<BasePart> m_parts = [];

    /// <summary>One part type a line, in the order of the build screen's list.</summary>
    public TextResource m_partOrderList = null!;

    /// <summary>A header, and then a part type with its fun and fear on each line.</summary>
    public TextResource? m_partReactionList;
    public float m_jointConnectionStrengthWeak;
    public float m_jointConnectionStrengthNormal;
    public float m_jointConnectionStrengthHigh;
    public float m_jointConnectionStrengthExtreme;
    public float m_jointConnectionStrengthHighlyExtreme;
    public float m_turboChargePowerFactor = 3;

    public SceneObject m_contraptionTemplate = null!;
    public SceneObject m_constructionUITemplate = null!;
    public SceneObject m_hudTemplate = null!;
    public SceneObject m_blueprintTemplate = null!;
    public SceneObject m_partAppearBackground = null!;
    public Clip m_partAppearAnimation = null!;

    public SceneObject effectManager = null!;
    public SceneObject m_particles = null!;
    public SceneObject m_balloonParticles = null!;
    public SceneObject m_dustParticles = null!;
    public SceneObject m_constructionParticles = null!;
    public SceneObject m_crackSprite = null!;
    public SceneObject m_snapSprite = null!;
    public SceneObject m_bangSprite = null!;
    public SceneObject m_glueSprite = null!;
    public SceneObject m_superMagnetEffect = null!;
    public SceneObject m_turboChargeEffect = null!;

    public Challenge m_basicGoal = null!;
    public Challenge m_eggTransportGoal = null!;
    public Challenge m_pumpkinTransportGoal = null!;

    public List<SceneObject> m_desserts = [];
    public SceneObject m_BonusDessert = null!;
    public int m_LevelDessertsCount = 3;

    Dictionary<BasePart.PartType, PartReaction>? m_partReactions;

    /// <summary>The scene names of the episode levels, the sandboxes and the races.</summary>
    public IEnumerable<string> AllLevelNames => m_episodeLevels.SelectMany(episode => episode.LevelInfos).Select(level => level.sceneName)
        .Concat(m_sandboxLevels.Levels.Select(level => level.SceneName))
        .Concat(m_raceLevels.Levels.Select(level => level.SceneName));

    /// <summary>The template of a kind of part.</summary>
    public BasePart? GetPart(BasePart.PartType partType)
    {
        foreach (BasePart part in m_parts)
        {
            if (part.m_partType == partType)
                return part;
        }
        return null;
    }

    /// <summary>The reactions are read when first asked for, since an asset has no moment of its own at which to read them.</summary>
    public PartReaction? GetPartReaction(BasePart.PartType partType)
    {
        if (m_partReactions is null)
            ReadPartReactions();
        return m_partReactions!.GetValueOrDefault(partType);
    }

    public RaceLevels.LevelData? FindRaceLevel(string? identifier) => m_raceLevels.GetLevelData(identifier);

    /// <summary>Unknown unless a template of exactly that type is listed.</summary>
    public BasePart.PartType PartNameToType(string name) =>
        m_parts.Find(part => part.m_partType.ToString() == name)?.m_partType ?? BasePart.PartType.Unknown;

    void ReadPartReactions()
    {
        m_partReactions = [];
        foreach (string line in (m_partReactionList?.Text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is not [var name, var funText, var fearText, ..]
                || PartNameToType(name) is not (not BasePart.PartType.Unknown and var type))
                continue;
            if (!float.TryParse(funText, CultureInfo.InvariantCulture, out float fun) || !float.TryParse(fearText, CultureInfo.InvariantCulture, out float fear))
                break;
            m_partReactions[type] = new PartReaction(fun, fear);
        }
    }
}
