namespace Rattletrap.Game.Menus;

/// <summary>A comic of wide strips, each of which fades in, slides to its rest and makes way for the next, with sounds at set times.</summary>
public sealed partial class ComicPlayer : CutscenePlayer
{
    /// <summary>A strip, whose children are pictures laid over it.</summary>
    public sealed class ComicStrip
    {
        public UnmanagedSprite m_strip = null!;
        public float m_speed = 2;

        /// <summary>Opacity per second.</summary>
        public float m_fadingSpeed = 1;
    }

    /// <summary>A sound, some seconds after the start.</summary>
    public sealed class SoundEffect
    {
        public float time;
        public SoundSource source = null!;
        public float volume = 1;
    }

    public List<ComicStrip> m_comicStrips = [];

    /// <summary>In the order of their times.</summary>
    public List<SoundEffect> m_soundEffects = [];

    public SoundSource? m_soundTrack;
    public SceneObject? m_crossPromoConfirmationPopup;

    /// <summary>The strip on show; a scene may begin at a later one.</summary>
    public int m_currentStrip;

    int m_soundIndex;
    float m_time;

    /// <summary>Where the strip on show starts on this screen, and where it would on one of the timed shape.</summary>
    float m_startPos, m_startPos_3_2;

    public void ShowConfirmationPopup()
    {
        m_crossPromoConfirmationPopup?.SetActive(true);
        SendStandardAnalyticsEvent("Music Promo dialog opened", "Music Promo Dialog Opened");
    }

    public void DismissConfirmationPopup()
    {
        m_crossPromoConfirmationPopup?.SetActive(false);
        SendStandardAnalyticsEvent("Music Promo dialog closed", "Music Promo Dialog Closed");
    }

    public void CrossPromoLink() => URLManager.Instance.OpenURL(URLManager.LinkType.MusicCrossPromo);

    public void SendStandardAnalyticsEvent(string eventName, string id) => Analytics.Log(eventName, ("ID", id));

    protected override void OnStart()
    {
        m_continueButton.SetActive(WasPlayed(Scene.Name));
        m_continueButton.LocalPosition -= Vector3.UnitX * NarrowShift;
        if (m_currentStrip == 0)
            AudioManager.Instance.Play2dEffect(m_soundTrack);
        m_time = Enumerable.Range(0, m_currentStrip).Sum(GetComicPageTime);
        StartRoutine(PlayStrips());
    }

    protected override void OnFrame()
    {
        if (GuiManager.GetPointer().up)
            m_continueButton.SetActive(true);
        if (m_soundIndex < m_soundEffects.Count && m_soundEffects[m_soundIndex] is var effect && effect.time <= m_time)
        {
            AudioManager.Instance.Play2dEffect(effect.source)?.Volume *= effect.volume;
            m_soundIndex++;
        }
        m_time += Clock.DeltaTime;
    }
}
