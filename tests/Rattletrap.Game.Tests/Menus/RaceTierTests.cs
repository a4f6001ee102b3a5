/*
 * Reads the levels from the workspace and the catalogue from a managers-only session, then checks
 * for each race that every held-back part is in the level's stock and that its star limit lies
 * between 1 and the stars that can be won.
 */
using Rattletrap.Tools;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Menus;

/// <summary>The race parts that the catalogue holds back until the player has won enough stars.</summary>
public sealed class RaceTierTests : IDisposable
{
    const int StarsPerLevel = 3;

    readonly GameSession m_game = GameSession.ManagersOnly();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void EveryPartHeldBackIsInItsRaceAndComesWithinTheStarsThatCanBeWon()
    {
        Dictionary<string, LevelSource> levels = LevelSource.ReadAll(Workspace.Current).ToDictionary(level => level.Name);
        GameData data = QZVBehaviour.gameData;
        // Counts three stars for each episode level and each race, but one per star box in the
        // sandboxes, whose number is stored level by level.
        int winnable = StarsPerLevel * data.m_episodeLevels.Sum(episode => episode.LevelInfos.Count)
            + data.m_sandboxLevels.Levels.Sum(level => level.m_starBoxCount) + StarsPerLevel * data.m_raceLevels.Levels.Count;

        Assert.All(data.m_raceLevels.LevelUnlockables, race =>
        {
            LevelSource level = levels[data.m_raceLevels.GetLevelData(race.m_identifier)!.SceneName];
            Assert.All(race.m_tiers, tier =>
            {
                Assert.True(level.Stock.ContainsKey(tier.m_part), $"{level.Name} holds no {tier.m_part} to unlock");
                Assert.InRange(tier.m_starLimit, 1, winnable);
            });
        });
    }
}
