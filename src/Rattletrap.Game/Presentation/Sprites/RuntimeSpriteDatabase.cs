namespace Rattletrap.Game.Presentation;

/// <summary>Answers sprite records by id, loading the table at the first question.</summary>
public sealed class RuntimeSpriteDatabase : Component
{
    public const string AssetPath = "GUISystem/SpriteDatabase";
    public const string SpriteResourcePath = "GUISystem/Sprites";
    public const string SpriteMappingResourcePath = "GUISystem/SpriteMapping";

    Dictionary<string, SpriteData>? m_data;

    static RuntimeSpriteDatabase? m_instance;

    /// <summary>The running database, or null before it has woken.</summary>
    public static RuntimeSpriteDatabase? Instance => m_instance;

    /// <summary>The running database or else its template, which holds the same records; so no sprite depends on the order of waking.</summary>
    public static RuntimeSpriteDatabase Available => Instance ?? Assets.Require<RuntimeSpriteDatabase>(AssetPath);

    public SpriteData? Find(string id)
    {
        if (m_data is null)
            Load();
        return m_data!.GetValueOrDefault(id);
    }

    /// <summary>Like <see cref="Find"/>, for a sprite without which the caller cannot work.</summary>
    public SpriteData Require(string id) => Find(id) ?? throw new KeyNotFoundException($"There is no sprite \"{id}\".");

    public void Load()
    {
        List<SpriteData> data = [];
        Load(data);
        SetData(data);
    }

    /// <summary>Fills a list with the records of both tables, in file order.</summary>
    public void Load(List<SpriteData> data)
    {
        data.Clear();
        data.AddRange(SpriteTables.Parse(
            Assets.Require<TextResource>(SpriteResourcePath).Text,
            Assets.Require<TextResource>(SpriteMappingResourcePath).Text));
    }

    /// <summary>Replaces the table. Of two records with one id, the later counts.</summary>
    public void SetData(IEnumerable<SpriteData> data)
    {
        m_data = [];
        foreach (SpriteData record in data)
            m_data[record.id] = record;
    }

    /// <summary>Reports a setting that names a sprite which no atlas holds.</summary>
    public static void CheckId(Checkup checkup, string setting, string id) =>
        checkup.Expect(Available.Find(id) is not null, setting, $"there is no sprite \"{id}\"");

    protected override void OnWake() => m_instance = this.Persist();
}
