namespace Rattletrap.Game.Menus;

/// <summary>The level grid of an episode. Labels come from <see cref="LevelInfo.LevelLabel"/>.</summary>
public sealed partial class LevelSelector : QZVBehaviour
{
    public int m_episodeLevelsGameDataIndex;
    public List<EpisodeLevelInfo> m_levels = [];
    public List<int> m_starlimitsLevels = [];
    public bool m_pageTwoComingSoon;
    public bool m_pageThreeComingSoon;

    public string? OpeningCutscene => null;

    public string? MidCutscene => null;

    public string? EndingCutscene => null;

    public int CurrentPage => 0;
}
