/*
 * Looks up sandboxes for their cards, loads the chosen one and registers the screen with the game
 * manager on start; Escape keeps the base class's default and acts on release.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The screen of the sandboxes.</summary>
public sealed class SandboxSelector : Selector
{
    public List<SandboxLevels.LevelData> Levels => gameData.m_sandboxLevels.Levels;

    public SandboxLevels.LevelData? FindLevel(string identifier) => gameData.m_sandboxLevels.GetLevelData(identifier);

    public string FindLevelFile(string identifier) => FindLevel(identifier)?.SceneName ?? "UndefinedSandboxFile";

    public void LoadSandboxLevel(string identifier) => GameManager.Instance.LoadSandboxLevel(identifier);

    protected override void OnStart() => GameManager.Instance.OpenSandboxEpisode(this);
}
