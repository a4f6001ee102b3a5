/*
 * Announces one achievement at a time: Show wakes the banner's object, fills in text and icon and
 * starts the entry clip, and OnLateFrame puts the object back to sleep when the clip ends. The
 * child objects are looked up once, in OnWake.
 */
namespace Rattletrap.Game.Online;

/// <summary>The banner that drops in to announce a completed achievement.</summary>
public sealed class AchievementPopup : Component
{
    const string EnterClip = "AchievementPopupEnter";
    const float IconSize = 1.9f;

    SceneObject m_popup = null!;
    SceneObject m_icon = null!;
    TextGraphic m_text = null!;
    TextMeshLocale m_localeText = null!;

    public void Show(string achievementId)
    {
        Owner.SetActive(true);
        m_text.Text = achievementId;
        m_localeText.RefreshTranslation();
        m_icon.ShowFitted(AchievementData.Instance.AchievementsLimits[achievementId].iconFileName, IconSize);
        m_popup.Require<ClipPlayer>().Play(EnterClip);
    }

    protected override void OnWake()
    {
        this.Persist();
        m_popup = Owner.Child("Popup");
        m_icon = m_popup.Child("Icon");
        m_text = m_popup.Child("Text").Require<TextGraphic>();
        m_localeText = m_popup.Child("Text").Require<TextMeshLocale>();
    }

    protected override void OnLateFrame()
    {
        // The end of the clip is the only thing that hides the banner, so Show has to start it in
        // the same call that activates the object.
        if (!m_popup.Require<ClipPlayer>().IsPlaying)
            Owner.SetActive(false);
    }
}
