/*
 * Takes a promotion picture from the ads service and shows it in a dialog while the screen below
 * is switched off. OnRenderableReady stores the picture and calls DelayShowAd, which asks the
 * service to show it at once or, if the present screen does not allow it, after a later level
 * load. OnRenderableShow lays the picture out and opens the dialog; HandleClose brings the hidden
 * screen back and lets go of the texture. As the object outlives scenes, the screen it remembers
 * may be gone and is looked up again.
 */
using static Rattletrap.Game.GameFrame.GameManager;

namespace Rattletrap.Game.Menus;

/// <summary>Shows the ads service's promotion picture in place of the main page or a selector. It lives through every scene.</summary>
public sealed class MainMenuPromoPopup : QZVBehaviour, NimbraAds.IRenderable
{
    public const string Placement = "MainMenuPopup";

    /// <summary>Seconds in which a press is taken to have been meant for the screen below.</summary>
    const float DeafTime = 0.5f;

    /// <summary>Keeps the close button on the screen.</summary>
    const float CloseMargin = 1.4f;

    /// <summary>
    /// Tried in this order; the first one found is the screen to hide.
    /// </summary>
    static readonly string[] s_screens = ["MainMenuPage", "EpisodeSelector", "LevelSelector", "RaceLevelSelector", "SandboxSelector"];

    public UnmanagedSprite sprite = null!;
    public Sprite closeSprite = null!;

    SceneObject? objectToShowOnClose;
    float showTime;
    /// <summary>
    /// The screen size at the last layout. OnFrame compares it with the present one and lays out
    /// again after a change.
    /// </summary>
    Resolution m_screenSize;

    Dialog Dialog => Owner.Require<Dialog>();

    Material Picture => sprite.Owner.Require<MeshGraphic>().SharedMaterial!;

    public static bool IsAllowedToShow() => GameManager.Instance.GetGameState() switch
    {
        GameState.MainMenu => Scene.Find<MainMenu>()?.IsUserInMainMenu() == true,
        GameState.EpisodeSelection or GameState.LevelSelection or GameState.SandboxLevelSelection or GameState.RaceLevelSelection => true,
        _ => false,
    };

    public bool OnRenderableReady(string placement, Texture? texture)
    {
        if (placement != Placement || texture is null)
            return false;
        Picture.Texture = texture;
        // Removing before adding keeps a single subscription when a second picture arrives while
        // the first still waits.
        LevelLoadedNotifier.OnLevelLoaded -= DelayShowAd;
        LevelLoadedNotifier.OnLevelLoaded += DelayShowAd;
        DelayShowAd();
        return true;
    }

    public void OnRenderableShow(string placement)
    {
        // Checked again because the player may have moved on since the ad was asked for.
        if (!IsAllowedToShow())
            return;
        showTime = Clock.Time;
        Layout();
        Dialog.Open();
    }

    public void OnRenderableHide(string placement) => Owner.Destroy();

    public void OnPressed()
    {
        // A press 0.3 s after opening is dropped; one at 0.5 s or later counts.
        if (Clock.Time - showTime < DeafTime)
            return;
        Dialog.Close();
        NimbraAds.HandleClick(Placement);
    }

    protected override void OnWake()
    {
        this.Persist();
        NimbraAds.AddPlacement(Placement, this);
        Dialog.onOpen += HideObjects;
        Dialog.onClose += HandleClose;
        LevelLoadedNotifier.OnLevelLoaded += HandleLevelLoaded;
    }

    protected override void OnFrame()
    {
        if (Screen.Size != m_screenSize)
            Layout();
        HideObjects();
    }

    protected override void OnDestroyed()
    {
        LevelLoadedNotifier.OnLevelLoaded -= HandleLevelLoaded;
        LevelLoadedNotifier.OnLevelLoaded -= DelayShowAd;
        NimbraAds.RemoveRenderer(Placement);
    }

    void DelayShowAd()
    {
        if (!IsAllowedToShow())
            return;
        // Unsubscribes only once the screen allows the ad. Until then each level load tries again.
        LevelLoadedNotifier.OnLevelLoaded -= DelayShowAd;
        NimbraAds.ShowAd(Placement);
    }

    /// <summary>One pixel of the picture to each of the screen, or fewer when it would not fit.</summary>
    void Layout()
    {
        m_screenSize = Screen.Size;
        if (Picture.Texture is not { } texture)
            return;
        sprite.ResetSize();
        // Shrinks but never enlarges: a 2048 by 1024 picture on a 1024 by 768 screen gives the
        // smaller of 0.5 and 0.75, so 0.5, while a smaller picture stays at 1.
        float fit = Math.Min(1, Math.Min((float)Screen.Width / texture.Width, (float)Screen.Height / texture.Height));
        sprite.Owner.LocalScale = new Vector2(fit * ReferenceScreen.DefaultScreenHeight / Screen.Height).WithZ(1);

        Vector2 corner = new Vector2(texture.Width, texture.Height) / Screen.Height * ReferenceScreen.DefaultCameraHeight / 2;
        // The furthest the close button may lie from the centre. The minimum is taken per axis:
        // for a picture as tall as the screen, the height is held 1.4 units below the top edge.
        Vector2 limit = new Vector2(ReferenceScreen.VisibleWidth, ReferenceScreen.DefaultCameraHeight) / 2 - new Vector2(CloseMargin);
        closeSprite.Owner.LocalPosition = Vector2.Min(corner, limit).WithZ(closeSprite.Owner.LocalPosition.Z);
    }

    void HideObjects()
    {
        // Runs every frame while the popup is active, so a screen that arrives with a new scene is
        // found and hidden too.
        if (!objectToShowOnClose.Exists())
            objectToShowOnClose = s_screens.Select(Scene.Find).FirstOrDefault(screen => screen is not null);
        objectToShowOnClose?.SetActive(false);
    }

    void HandleClose()
    {
        NimbraAds.HideAd(Placement);
        objectToShowOnClose.IfExists()?.SetActive(true);
        Picture.Texture = null;
    }

    void HandleLevelLoaded()
    {
        // The pattern groups as "is (Level or Cutscene)", so both states need the popup to be
        // active.
        if (Owner.IsActive && GameManager.Instance.GetGameState() is GameState.Level or GameState.Cutscene)
            Dialog.Close();
    }
}
