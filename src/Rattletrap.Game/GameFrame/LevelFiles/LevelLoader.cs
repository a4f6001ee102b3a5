namespace Rattletrap.Game.GameFrame;

/// <summary>Builds a level from its binary file; the level compiler makes a template of it for each level.</summary>
public sealed partial class LevelLoader : Component
{
    /// <summary>What follows an instance in the file.</summary>
    public enum DataType : byte { None, Terrain, TemplateOverrides }

    /// <summary>The resource folder of everything that is baked from level sources.</summary>
    public const string Folder = "Levels/";

    public string m_sceneName = "";
    public SceneObject? m_singletonSpawner;
    public string m_dataPath = "";

    /// <summary>What the file's instances are copies of, by index.</summary>
    public List<SceneObject> m_templates = [];

    /// <summary>The textures, texts and templates that terrains and overrides name by index.</summary>
    public List<Entity> m_references = [];

    readonly List<SceneObject> m_made = [];

    /// <summary>Set while a level's objects are being made, so that its controller waits for its own settings.</summary>
    public static bool m_isLoadingLevel { get; private set; }

    public string SceneName => m_sceneName;

    public override string ToString() => m_sceneName;

    public static string TemplatePath(string sceneName) => $"{Folder}{sceneName}_data";

    /// <summary>The loader template of a level, if there is such a level.</summary>
    public static LevelLoader? Find(string sceneName) => Assets.Load<LevelLoader>(TemplatePath(sceneName));

    public static bool IsLoadingLevel() => m_isLoadingLevel;

    /// <summary>What the level's file holds, without making any of it.</summary>
    public IReadOnlyList<LevelObject> ReadFile() => LevelFileReader.Read(
        Assets.Load<TextResource>(m_dataPath)?.Bytes ?? throw new InvalidDataException($"The file {m_dataPath} is missing."),
        m_templates.Count,
        m_references.Count);

    internal static void GiveUp(string sceneName, string reason)
    {
        Log.Error($"The level {sceneName} cannot be loaded: {reason}");
        GameManager.Instance.LoadCurrentSelection();
    }

    protected override void OnWake()
    {
        if (m_singletonSpawner is not null)
            Scene.Spawn(m_singletonSpawner);
        m_isLoadingLevel = true;
        try
        {
            foreach (LevelObject entry in ReadFile())
                Make(entry, parent: null);
        }
        catch (InvalidDataException error)
        {
            // Half a level must not start running while the way out is loading.
            m_made.ForEach(made => made.DestroyNow());
            GiveUp(m_sceneName, error.Message);
        }
        finally
        {
            m_isLoadingLevel = false;
            Owner.SetActive(false);
        }
    }

    void Make(LevelObject entry, SceneObject? parent)
    {
        SceneObject made = entry is LevelInstance { Template: var template } ? Scene.Spawn(m_templates[template]) : Scene.Create(entry.Name);
        m_made.Add(made);
        made.Name = entry.Name;
        made.SetParent(parent);
        made.Position = entry.Position;
        if (entry is LevelInstance instance)
            Finish(made, instance);
        foreach (LevelObject child in (entry as LevelGroup)?.Children ?? [])
            Make(child, made);
    }

    void Finish(SceneObject made, LevelInstance instance)
    {
        made.Angles = instance.EulerAngles;
        made.LocalScale = instance.Scale;
        if (instance.Terrain is { } terrain)
            LevelTerrain.Apply(made, terrain, m_references);
        if (instance.Overrides is { } text)
        {
            ObjectDeserializer.ReadFile(made, new ObjectDeserializer.ObjectReader(text, m_references));
            made.Send("OnDataLoaded");
        }
    }
}
