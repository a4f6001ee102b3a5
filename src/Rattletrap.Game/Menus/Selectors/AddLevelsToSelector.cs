namespace Rattletrap.Game.Menus;

/// <summary>Gives the level selector a list of levels to go by until it starts and takes the catalogue's.</summary>
public sealed class AddLevelsToSelector : Component
{
    public Episode m_episodeLevels = new();

    protected override void OnWake() => QZVBehaviour.FindObjectComponent<LevelSelector>("LevelSelector")?.Levels = m_episodeLevels.LevelInfos;
}
