namespace Rattletrap.Game.Online;

/// <summary>The main menu's row of links to the maker's other things.</summary>
public sealed class CrossPromotionOverlay : Component
{
    /// <summary>Half the gap that the hidden button leaves.</summary>
    const float CloseUp = 3.74f;

    /// <summary>The leftmost button, which China does not get.</summary>
    public SceneObject m_hiddenApp = null!;

    public SceneObject m_shiftedApp = null!;

    Vector3 shopStartPosition;
    Vector3 appStartPosition;

    SceneObject Shop => field ??= Owner.Child("Layout/ShopButton");

    public void OpenUrl(URLManager.LinkType linkType) => URLManager.Instance.OpenURL(linkType);

    /// <summary>Fades out; the clip ends with <see cref="DismissDialog"/>.</summary>
    public void CloseDialog() => Owner.Require<ClipPlayer>().Play("CrossPromotionOverlayFadeOut");

    public void DismissDialog() => Owner.SetActive(false);

    protected override void OnStart() => (shopStartPosition, appStartPosition) = (Shop.LocalPosition, m_shiftedApp.LocalPosition);

    protected override void OnFrame()
    {
        bool isChina = Localizer.Instance.CurrentLocale == "zh-CN" || BuildCustomizationLoader.Instance.IsChina;
        Vector3 shift = isChina ? -Vector3.UnitX * CloseUp : Vector3.Zero;
        m_hiddenApp.SetActive(!isChina);
        Shop.LocalPosition = shopStartPosition + shift;
        m_shiftedApp.LocalPosition = appStartPosition + shift;
    }
}
