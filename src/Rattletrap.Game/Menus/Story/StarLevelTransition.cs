namespace Rattletrap.Game.Menus;

/// <summary>The short show before a star level, which a tap cuts short.</summary>
public sealed class StarLevelTransition : QZVBehaviour
{
    /// <summary>Seconds in which a tap still belongs to the last screen.</summary>
    const float DeafTime = 1;

    /// <summary>A tap has been taken.</summary>
    bool m_skip;

    bool m_loading;
    float m_skipTimer;

    public void LoadLevel()
    {
        if (m_loading)
            return;
        m_loading = true;
        GameManager.Instance.LoadStarLevelAfterTransition();
    }

    protected override void OnStart() => AudioManager.Instance.Play2dEffect(Assets.Require<SoundSource>(gameData.commonAudioCollection.ambientCaveName));

    protected override void OnFrame()
    {
        m_skipTimer += Clock.DeltaTime;
        if (GuiManager.GetPointer().up && !m_skip && m_skipTimer > DeafTime)
        {
            m_skip = true;
            LoadLevel();
        }
    }
}
