namespace Rattletrap.Game.GameFrame;

/// <summary>Builds a level from its binary file; the level compiler makes a template of it for each level.</summary>
public sealed partial class LevelLoader : Component
{
    /// <summary>What follows an instance in the file.</summary>
    public enum DataType : byte { None, Terrain, TemplateOverrides }

    /// <summary>The resource folder of everything that is baked from level sources.</summary>
    public const string Folder = "Levels/";

    public string m_sceneName = "";

    /// <summary>Set while a level's objects are being made, so that its controller waits for its own settings.</summary>
    public static bool m_isLoadingLevel { get; private set; }

    public string SceneName => m_sceneName;

    public static string TemplatePath(string sceneName) => $"{Folder}{sceneName}_data";

    /// <summary>The loader template of a level, if there is such a level.</summary>
    public static LevelLoader? Find(string sceneName) => Assets.Load<LevelLoader>(TemplatePath(sceneName));

    public static bool IsLoadingLevel() => m_isLoadingLevel;

    internal static void CheckExists(string sceneName, Checkup checkup, string setting) =>
        checkup.Expect(Find(sceneName) is not null, setting, $"there is no level '{sceneName}'");
}
