/*
 * Fills in an episode card when it wakes: its background colour and a tally of stars won against
 * stars obtainable. OnWake picks the scene names and the maximum by the card's kind, then sums the
 * saved stars over those scenes. Story cards get their maximum from ReleasedStoryStars, which
 * leaves out pages marked as coming soon.
 */
namespace Rattletrap.Game.Menus;

/// <summary>The card of a story episode, of the sandboxes or of the races, with the stars won there.</summary>
public sealed class EpisodeButton : QZVBehaviour
{
    /// <summary>
    /// Numbered from 1; a value without a name is treated as Story by the switch in OnWake.
    /// </summary>
    public enum Kind { Story = 1, Sandbox, Race }

    const int StarsPerPage = StarSets.StarsPerLevel * LevelInfo.LevelsPerPage;

    public Color m_bgcolor = Color.White;
    public Kind m_type = Kind.Story;
    public int m_episodeLevelsGameDataIndex;
    public bool pageTwoComingSoon;
    public bool pageThreeComingSoon;

    public int Index => m_episodeLevelsGameDataIndex;

    public void GoToLevelSelection(string levelSelectionPage) => GameManager.Instance.LoadLevelSelection(levelSelectionPage, false);

    protected override void OnWake()
    {
        Owner.Child("Background").Require<Graphic>().Color = m_bgcolor;
        // A sandbox's maximum is its own number of star boxes, whereas races have the same maximum
        // each.
        List<SandboxLevels.LevelData> sandboxes = gameData.m_sandboxLevels.Levels;
        List<RaceLevels.LevelData> races = gameData.m_raceLevels.Levels;
        (List<string> levels, int most) = m_type switch
        {
            Kind.Sandbox => (sandboxes.ConvertAll(level => level.SceneName), sandboxes.Sum(level => level.m_starBoxCount)),
            Kind.Race => (races.ConvertAll(level => level.SceneName), StarSets.StarsPerLevel * races.Count),
            _ => (LevelInfo.GetLevelNames(Index), ReleasedStoryStars()),
        };
        // A card without a StarText child shows no tally.
        Owner.Find("StarText")?.Write(StarSets.Tally(levels.Sum(GameProgress.GetStars), most));
    }

    int ReleasedStoryStars()
    {
        int all = StarSets.StarsPerLevel * LevelInfo.GetEpisodeData(Index).LevelInfos.Count;
        int comingSoon = (pageTwoComingSoon ? 1 : 0) + (pageThreeComingSoon ? 1 : 0);
        // At least one full page stays counted. With three full pages and both flags, min(2, 3 -
        // 1) = 2 pages are taken off; with a single full page, min(2, 0) = 0, so nothing is.
        return all - StarsPerPage * Math.Min(comingSoon, Math.Max(all / StarsPerPage - 1, 0));
    }
}
