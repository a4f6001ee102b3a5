/*
 * Turns a caught dessert into growth, a possible prize and a burp. EatDessert spends the dessert,
 * fixes the new target size and saves it, then either starts the size animation at once or leaves
 * that to Burp, which reaches it through Deflate. AnimateGirth moves the visible size from
 * scaleStart to m_CurGrowScale and clears isEating when done. Until then, further bites and misses
 * are ignored.
 */
using Expressions = Rattletrap.Game.Contraptions.Pig.Expressions;
using PrizeType = Rattletrap.Game.Menus.FeedingPrize.PrizeType;

namespace Rattletrap.Game.Menus;

// Every bite makes the boar bigger, until a prize or his own size makes him burp.
public sealed partial class DessertSelector
{
    const string ScaleKey = "BigPigFeedScale";
    const string MouthTag = "BigPigMouth";
    const float ChewTime = 1;
    const float ShrinkDelay = 0.2f;
    const float MissTime = 0.5f;
    const float JunkDepth = -2;

    public float m_InitialScale = 3;
    public float m_GrowStepMul = 1.1f;
    public float m_GrowStepAdd;
    public float m_GrowLimit = 6;
    public float m_GrowDuration = 0.5f;
    public SoundSource? m_GrowSoundFx;
    public SceneObject[] m_JunkPrizes = [];

    /// <summary>
    /// The size he is heading for, which is also the one saved. Girth is the size on display.
    /// </summary>
    float m_CurGrowScale;
    float scaleStart = 1;
    bool isEating;

    /// <summary>From 0 to 1 while his size changes.</summary>
    float? scaleAnimTime;

    float Girth
    {
        get => m_bigPig.Owner.Parent!.LocalScale.X;
        set => m_bigPig.Owner.Parent!.LocalScale = new Vector3(value);
    }

    public bool IsEating() => isEating;

    public void EatDessert(Widget? button)
    {
        // The entry of a kind's last dessert is gone, even if another of them is still in the air.
        if (isEating || !button.Exists())
            return;
        isEating = true;
        Spend(button);
        StartRoutine(Show(Expressions.Chew, ChewTime));

        PrizeType prize = GiveReward();
        // With the default values, bites without a prize take him from 3 to 3.3, 3.63 and so on,
        // until the eighth would give 6.43, passes the limit of 6 and makes him burp.
        m_CurGrowScale = m_CurGrowScale * m_GrowStepMul + m_GrowStepAdd;
        if (prize != PrizeType.None || m_CurGrowScale > m_GrowLimit)
        {
            m_CurGrowScale = m_InitialScale;
            // Junk comes up when size alone caused the burp or when junk was the prize.
            StartRoutine(Burp(withJunk: prize is PrizeType.None or PrizeType.Junk));
        }
        else
        {
            AudioManager.Instance.Play2dEffect(m_GrowSoundFx);
            scaleAnimTime = 0;
        }
        GameProgress.SetFloat(ScaleKey, m_CurGrowScale);
        // The starting size is still the old one here, since nothing has moved yet. Deflate relies
        // on it later.
        scaleStart = Girth;
    }

    public void MissDessert(Widget? button)
    {
        if (isEating)
            return;
        m_defaultExpression = Expressions.Normal;
        StartRoutine(Show(Expressions.Fear, MissTime));
    }

    public void DelayAction(Action action, float seconds)
    {
        StartRoutine(Later());

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    void Spend(Widget button)
    {
        string kind = DessertOf(button).saveId;
        GameProgress.EatDesserts(kind, 1);
        SetButtonCount(button, GameProgress.DessertCount(kind));
        Achievements.ReportIfReached("grp.DESSERTS_FED", GameProgress.EatenDessertsCount());
        // After a kind's last dessert its button goes, and any drag of it is cancelled first.
        if (GameProgress.DessertCount(kind) > 0)
            return;
        ((DraggableButton)button).CancelDrag();
        m_scrollList.RemoveButton(button);
    }

    IEnumerator<Wait> Burp(bool withJunk)
    {
        // The chewing is waited out before the shrinking is scheduled, and isEating stays set
        // throughout because no size animation has run yet.
        yield return Wait.For(StartRoutine(m_bigPig.PlayAnimation(Expressions.Chew, ChewTime)));
        DelayAction(() => Deflate(withJunk), ShrinkDelay);
        StartRoutine(Show(Expressions.Burp, m_GrowDuration));
    }

    void Deflate(bool withJunk)
    {
        scaleAnimTime = 0;
        if (withJunk && m_JunkPrizes.Length > 0)
            Scene.Spawn(Dice.Pick(m_JunkPrizes), Scene.FindTagged(MouthTag)!.Position.WithZ(JunkDepth), Quaternion.Identity);
    }

    void AnimateGirth()
    {
        // A null time stays null in the sum, so nothing happens between animations. A step from
        // 0.9 to 1.02 is the last: it frees him to eat and sets the time back to null.
        if (scaleAnimTime + Clock.DeltaTime / m_GrowDuration is not { } progress)
            return;
        Girth = Maths.Mix(scaleStart, m_CurGrowScale, progress);
        isEating = progress <= 1;
        scaleAnimTime = isEating ? progress : null;
    }
}
