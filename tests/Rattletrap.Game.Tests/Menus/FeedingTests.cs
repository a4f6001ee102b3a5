/*
 * Drags desserts to the pig's mouth in the feeding scene and checks the stock, the number eaten,
 * his girth and his prizes. Each test stocks desserts and loads the scene through Open, then drags
 * them itself or through Feed, which also waits out the meal. Girth is read from the horizontal
 * scale of the throne.
 */
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Menus;

public sealed class FeedingTests : IDisposable
{
    const float MealTime = 4;

    readonly GameSession m_game = GameSession.ManagersOnly();

    static float Girth => Scene.Find("Throne")!.LocalScale.X;

    static DessertSelector Selector => Scene.Find<DessertSelector>()!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheFirstDessertBringsGlueAndTheLastOfAKindLeavesTheList()
    {
        Open(cupcakes: 1);
        Assert.Null(Scene.Find("PieButton"));
        Feed();

        Assert.Equal((0, 1, 1, 3f), (GameProgress.DessertCount("Cupcake"), GameProgress.EatenDessertsCount(), GameProgress.SuperGlueCount(), Girth));
        Assert.Equal((false, true), (Scene.Find("CupcakeButton").Exists(), Scene.Find("Reward").Exists()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeGrowsUntilHeBurpsWithJunkIfThereIsAny(bool hasJunk)
    {
        Open(cupcakes: 9);
        Feed();
        Selector.m_PrizeProbability = 0;
        if (!hasJunk)
            Selector.m_JunkPrizes = [];
        // The first dessert left him at 3, and each of these seven makes him a tenth wider: 3 ×
        // 1.1^7 ≈ 5.846. The ninth cupcake then takes him back to 3.
        for (int bite = 0; bite < 7; bite++)
            Feed();
        Assert.Equal(5.846f, Girth, tolerance: 0.01f);
        Assert.Equal(Girth, GameProgress.GetFloat("BigPigFeedScale"));

        Feed();
        Assert.Equal((3f, hasJunk), (Girth, Scene.Find<JunkPrize>().Exists()));
    }

    [Fact]
    public void ADessertThatMissesFrightensHimAndStaysInStock()
    {
        Open(cupcakes: 1);
        // The drop point is seven units to the side of the mouth, so the cupcake misses.
        m_game.Drag("CupcakeButton", "Mouth+-7,4");
        m_game.WaitUntil(() => Scene.Find<BigPig>()!.CurrentExpression == Pig.Expressions.Fear);
        Assert.Equal(1, GameProgress.DessertCount("Cupcake"));
    }

    [Fact]
    public void TheLastDessertDroppedTwiceIsEatenOnce()
    {
        Open(cupcakes: 2);
        Feed();
        Selector.m_PrizeProbability = 0;
        // There is no wait after this high drop, so Feed drags the same last cupcake again before
        // it is eaten. A single growth, 3 × 1.1 = 3.3, shows that it counted once.
        m_game.Drag("CupcakeButton", "Mouth+0,11");
        Feed();
        Assert.Equal((2, 3.3f), (GameProgress.EatenDessertsCount(), MathF.Round(Girth, 2)));
    }

    [Fact]
    public void TheGoldenCakeFromAGoalCanBeFedToo()
    {
        GameProgress.AddDesserts("GoldenCake", 1);
        Open(cupcakes: 0);
        m_game.Drag("GoldenCakeButton", "Mouth+0,2");
        m_game.Wait(MealTime);
        Assert.Equal((0, 1), (GameProgress.TotalDessertCount(), GameProgress.EatenDessertsCount()));
    }

    void Open(int cupcakes)
    {
        // The stock is filled before the scene loads, so the selector starts with it; zero leaves
        // only what the test added itself.
        GameProgress.AddDesserts("Cupcake", cupcakes);
        GameManager.Instance.LoadBigPigFeed(showLoadingScreen: false);
        m_game.FinishLoading();
        m_game.Wait(0.2f);
    }

    void Feed()
    {
        m_game.Drag("CupcakeButton", "Mouth+0,2");
        m_game.Wait(MealTime);
    }
}
