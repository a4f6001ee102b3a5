namespace Rattletrap.Game.Online;

/// <summary>The banner that drops in to announce a completed achievement.</summary>
public sealed class AchievementPopup : Component
{
    const string EnterClip = "AchievementPopupEnter";
    const float IconSize = 1.9f;

    SceneObject Popup => Owner.Child("Popup");

    public void Show(string achievementId)
    {
        Owner.SetActive(true);
        Popup.Child("Text").Require<TextGraphic>().Text = achievementId;
        Popup.Child("Text").Require<TextMeshLocale>().RefreshTranslation();
        Popup.Child("Icon").ShowFitted(AchievementData.Instance.AchievementsLimits[achievementId].iconFileName, IconSize);
        Popup.Require<ClipPlayer>().Play(EnterClip);
    }

    protected override void OnWake() => this.Persist();

    protected override void OnLateFrame()
    {
        if (!Popup.Require<ClipPlayer>().IsPlaying)
            Owner.SetActive(false);
    }
}
