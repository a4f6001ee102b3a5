namespace Rattletrap.Game.Screens;

/// <summary>One kind of reward on the level-complete screen: an open form, perhaps a locked one, and perhaps a part that joins it.</summary>
public sealed class RewardView : QZVBehaviour
{
    const float AnimationDelay = 2.8f, ParticleDelay = 3.8f;
    const float BackgroundScale = 3, IconScale = 2.75f;

    /// <summary>The part's backgrounds lie on top of each other, each adding to the glow.</summary>
    const int BackgroundLayers = 3;

    static readonly Vector3 s_backgroundPosition = new(0, 0, 0.1f);

    public SceneObject? m_partIconBackground;

    SceneObject m_open = null!;
    SceneObject? m_locked;
    SceneObject? m_animationNode, m_plusNode, m_particleNode;

    // The timers count only in frames in which the view is active, so the book that hides the screen holds them.
    bool m_animationTimerStarted, m_particleTimerStarted;
    float m_animationTimer, m_particleTimer;

    /// <summary>The hop of the part, and how far it had gone when the view was last seen.</summary>
    ClipPlayer? m_animationPlaying;
    float m_animationTime;

    /// <summary>Switches the pictures and colliders of a whole tree, leaving the objects active.</summary>
    public static void EnableRendererRecursively(SceneObject root, bool enable) => root.ShowTree(enable);

    public bool HasLocked() => m_locked is not null;

    public void ShowLocked() => Show(open: false, locked: true);

    public void ShowOpen() => Show(open: true, locked: false);

    public void Hide() => Show(open: false, locked: false);

    /// <summary>Shows a part, which after a while hops over to where it can be used.</summary>
    public void SetPart(BasePart.PartType type)
    {
        SceneObject offset = m_open.Child("PartOffset");
        (m_animationNode, m_plusNode, m_particleNode) = (offset.Find("AnimationNode"), offset.Find("Plus"), offset.Find("StarBurstEffect"));
        if (m_animationNode is null)
            return;
        for (int i = 0; m_partIconBackground is not null && i < BackgroundLayers; i++)
            m_animationNode.AddIcon(m_partIconBackground, s_backgroundPosition, BackgroundScale);
        if (gameData.GetPart(type) is { } part)
            m_animationNode.AddIcon(part.m_constructionIconSprite.Owner, Vector3.Zero, IconScale);
        (m_animationTimerStarted, m_animationTimer) = (true, AnimationDelay);
        (m_particleTimerStarted, m_particleTimer) = (true, ParticleDelay);
    }

    protected override void OnWake()
    {
        m_locked = Owner.Find("Locked");
        m_open = Owner.Child("Open");
        Hide();
    }

    protected override void OnEnabled()
    {
        if (m_animationPlaying is null)
            return;
        m_animationPlaying[null].Time = m_animationTime;
        m_animationPlaying.Play();
    }

    protected override void OnFrame()
    {
        if (m_animationTimerStarted && (m_animationTimer -= Clock.DeltaTime) <= 0)
        {
            m_animationTimerStarted = false;
            PlayAnimation();
        }
        if (m_particleTimerStarted && (m_particleTimer -= Clock.DeltaTime) <= 0)
        {
            m_particleTimerStarted = false;
            m_particleNode?.PlayParticles();
        }
        if (m_animationPlaying is null)
            return;
        if (m_animationPlaying.IsPlaying)
            m_animationTime = m_animationPlaying[null].Time;
        else
            m_animationPlaying = null;
    }

    void PlayAnimation()
    {
        if (m_animationNode is not null)
        {
            AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.sandboxLevelUnlocked);
            m_animationPlaying = m_animationNode.Require<ClipPlayer>();
            m_animationPlaying.Play();
        }
        m_plusNode?.Get<Graphic>()?.Enabled = false;
    }

    void Show(bool open, bool locked)
    {
        EnableRendererRecursively(m_open, open);
        if (m_locked is not null)
            EnableRendererRecursively(m_locked, locked);
    }
}
