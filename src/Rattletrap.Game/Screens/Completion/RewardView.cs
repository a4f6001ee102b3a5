namespace Rattletrap.Game.Screens;

/// <summary>One kind of reward on the level-complete screen: an open form, perhaps a locked one, and perhaps a part that joins it.</summary>
public sealed class RewardView : QZVBehaviour
{
    const float HandOverDelay = 2.8f, BurstDelay = 3.8f;
    const float BackgroundScale = 3, IconScale = 2.75f;

    static readonly Vector3 s_backgroundPosition = new(0, 0, 0.1f);

    public SceneObject? m_partIconBackground;

    /// <summary>Seconds since the part was set. It stands still while the book hides the screen, which would end a routine.</summary>
    float? m_partTime;

    SceneObject Open => Owner.Child("Open");

    SceneObject? Locked => Owner.Find("Locked");

    SceneObject PartOffset => Open.Child("PartOffset");

    ClipPlayer HandOver => PartOffset.Child("AnimationNode").Require<ClipPlayer>();

    public bool HasLocked() => Locked is not null;

    public void ShowLocked() => Show(open: false, locked: true);

    public void ShowOpen() => Show(open: true, locked: false);

    public void Hide() => Show(open: false, locked: false);

    /// <summary>Shows a part, which after a while hops over to where it can be used.</summary>
    public void SetPart(BasePart.PartType type)
    {
        if (m_partIconBackground is not null)
            HandOver.Owner.AddIcon(m_partIconBackground, s_backgroundPosition, BackgroundScale);
        if (gameData.GetPart(type) is { } part)
            HandOver.Owner.AddIcon(part.m_constructionIconSprite.Owner, Vector3.Zero, IconScale);
        m_partTime = 0;
    }

    protected override void OnWake() => Hide();

    protected override void OnEnabled()
    {
        if (m_partTime is >= HandOverDelay and float time)
            PlayHandOver(time);
    }

    protected override void OnFrame()
    {
        if (m_partTime is not { } before)
            return;
        float now = before + Clock.DeltaTime;
        m_partTime = now;
        if (before < HandOverDelay && now >= HandOverDelay)
        {
            AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.sandboxLevelUnlocked);
            PartOffset.Child("Plus").ShowTree(false);
            PlayHandOver(now);
        }
        if (before < BurstDelay && now >= BurstDelay)
            PartOffset.Child("StarBurstEffect").PlayParticles();
    }

    void PlayHandOver(float partTime)
    {
        HandOver[null].Time = partTime - HandOverDelay;
        HandOver.Play();
    }

    void Show(bool open, bool locked)
    {
        Open.ShowTree(open);
        Locked?.ShowTree(locked);
    }
}
