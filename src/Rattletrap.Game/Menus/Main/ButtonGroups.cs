namespace Rattletrap.Game.Menus;

/// <summary>A slide-out group of the main menu, which can load further buttons for the menu's operations.</summary>
public abstract class MainMenuGroup : SliderButton
{
    /// <summary>Folded buttons hide behind the handle, yet within the depth at which a screen takes clicks.</summary>
    const float ButtonDepth = 0.5f;

    protected static MainMenu Menu => Scene.Find(MainMenu.ObjectName)!.Require<MainMenu>();

    protected void LoadButton(string folder, string name, string methodToInvoke)
    {
        SceneObject button = Scene.Spawn(Assets.Require<SceneObject>(folder + name), Owner);
        button.LocalPosition = new Vector3(0, 0, ButtonDepth);
        button.Require<Button>().MethodToCall.SetMethod(Menu, methodToInvoke);
    }
}

/// <summary>The options; only one device family has a button for its achievements.</summary>
public sealed class OptionButtons : MainMenuGroup
{
    public void LoadButtonToOptions(string name, string methodToInvoke) => LoadButton("OptionButtons/", name, methodToInvoke);

    protected override void OnWake()
    {
        if (DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Ios)
            LoadButtonToOptions("GameCenterButton", nameof(MainMenu.OpenGameCenter));
    }
}

/// <summary>The links to social sites, of which China has its own.</summary>
public sealed class SocialButtons : MainMenuGroup
{
    const string Chinese = "zh-CN";

    bool isChina;

    public void LoadButtonToSocialMedia(string name, string methodToInvoke) => LoadButton("SocialButtons/", name, methodToInvoke);

    public void ReceiveLocalizationReloaded(LocalizationReloaded data)
    {
        if (isChina == (data.currentLanguage == Chinese))
            return;
        for (int i = Owner.Children.Count - 1; i >= 0; i--)
        {
            if (Owner.Children[i].Name.Contains("Button", StringComparison.Ordinal))
                Owner.Children[i].DestroyNow();
        }
        LoadButtons();
        RebuildCurves();
        Menu.SocialButtonReset();
    }

    protected override void OnWake()
    {
        LoadButtons();
        EventManager.Connect<LocalizationReloaded>(ReceiveLocalizationReloaded);
    }

    protected override void OnDestroyed() => EventManager.Disconnect<LocalizationReloaded>(ReceiveLocalizationReloaded);

    void LoadButtons()
    {
        isChina = Localizer.Instance.CurrentLocale == Chinese || BuildCustomizationLoader.Instance.IsChina;
        if (isChina)
        {
            LoadButtonToSocialMedia("WeibosButton", nameof(MainMenu.LaunchWeibos));
            LoadButtonToSocialMedia("FilmButton", nameof(MainMenu.LaunchYoutubeFilmChina));
        }
        else
        {
            LoadButtonToSocialMedia("FacebookButton", nameof(MainMenu.LaunchFacebook));
            LoadButtonToSocialMedia("TwitterButton", nameof(MainMenu.LaunchTwitter));
            LoadButtonToSocialMedia("FilmButton", nameof(MainMenu.LaunchYoutubeFilm));
        }
    }
}
