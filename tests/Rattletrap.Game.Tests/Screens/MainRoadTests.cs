/*
 * Plays the script of MainRoad through the first level into the next, then restarts the game to
 * check that the stars and the cart were saved.
 */
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Screens;

public sealed class MainRoadTests
{
    [Fact]
    public void TheFirstLevelLeadsToTheSecondAndKeepsItsStarsAndCartOverARestart()
    {
        MainRoad road = new();
        using GameSession game = GameSession.InLevel(road.Level);

        game.Play(road.Script);
        Assert.Equal(road.NextLevel, GameManager.Instance.CurrentSceneName);

        game.Restart();
        game.Play(MainRoad.Arrive);
        Assert.Equal(road.Stars, GameProgress.GetStars(road.Level));
        // Both sides are sorted, so the order in which parts were stored does not matter.
        Assert.Equal(
            road.Cart.Select(unit => (unit.x, unit.y, unit.Type)).Order(),
            QZVBehaviour.levelManager!.m_contraptionProto.Parts.Select(part => (part.m_coordX, part.m_coordY, part.m_partType)).Order());
    }
}
