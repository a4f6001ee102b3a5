using PrizeType = Rattletrap.Game.Menus.FeedingPrize.PrizeType;

namespace Rattletrap.Game.Menus;

/// <summary>One row of the table of what the boar may burp up.</summary>
public sealed class FeedingPrize
{
    public enum PrizeType { None, Junk, SuperGlue, SuperMagnet, TurboCharge, SuperMechanic, PremiumPart }

    public string name = "";
    public PrizeType type;

    /// <summary>The row's share of 100.</summary>
    public float rangeWidth;
    public SceneObject? icon;
    public float iconScale = 2;
}

public sealed partial class DessertSelector
{
    public SceneObject m_Reward = null!;
    public float m_PrizeProbability = 0.1f;
    public List<FeedingPrize> m_FeedingPrizes = [];

    /// <summary>Draws for the dessert just eaten. The first one ever is sure to bring glue.</summary>
    public PrizeType GiveReward()
    {
        bool isLucky = Dice.Fraction() < m_PrizeProbability;
        FeedingPrize? prize = GameProgress.EatenDessertsCount() < 2 ? m_FeedingPrizes.Find(row => row.type == PrizeType.SuperGlue)
            : isLucky ? SelectFeedingPrize()
            : null;
        if (prize is { type: not (PrizeType.None or PrizeType.Junk) })
            Grant(prize);
        return prize?.type ?? PrizeType.None;
    }

    public FeedingPrize? SelectFeedingPrize()
    {
        float left = Dice.Between(0f, 100f);
        return m_FeedingPrizes.Find(row => (left -= row.rangeWidth) <= 0);
    }

    void Grant(FeedingPrize prize)
    {
        Action<int>? addToStock = prize.type switch
        {
            PrizeType.SuperGlue => GameProgress.AddSuperGlue,
            PrizeType.SuperMagnet => GameProgress.AddSuperMagnet,
            PrizeType.TurboCharge => GameProgress.AddTurboCharge,
            PrizeType.SuperMechanic => GameProgress.AddBluePrints,
            _ => null,
        };
        addToStock?.Invoke(1);

        // Switching the display off first makes it play again for this prize.
        m_Reward.SetActive(false);
        SceneObject node = m_Reward.Child("Offset/AnimationNode");
        node.Children.FirstOrDefault()?.Destroy();
        if (prize.icon is not null)
            node.AddIcon(prize.icon, Vector3.Zero, prize.iconScale);
        DelayAction(() => m_Reward.SetActive(true), m_GrowDuration);
    }
}
