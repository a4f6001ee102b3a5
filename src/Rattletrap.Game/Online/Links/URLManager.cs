/*
 * Turns a LinkType into an address at the redirect service and opens it in the browser. OpenURL
 * joins the base address, which describes the device and the build, to a target name from
 * TargetOf. If Browse cannot show the result, a text bundled with the game appears instead. OnWake
 * sets the instance that the other classes reach through Instance, so the component must have
 * woken before anyone opens a link.
 */
namespace Rattletrap.Game.Online;

/// <summary>Opens every outside link by way of the maker's redirect service, which alone knows where each leads.</summary>
public sealed class URLManager : Component
{
    /// <summary>
    /// The numbering jumps from FBLike at 8 to CrossPromoCakeQuest at 10 and runs on to
    /// AppRaterLink at 22. Add new members at the end to keep the existing numbers.
    /// </summary>
    public enum LinkType
    {
        Youtube, Facebook, Twitter, Renren, Weibos, YoutubeChina, Eula, Privacy, FBLike,
        CrossPromoCakeQuest = 10, CrossPromoMagpieMail, CrossPromoBoarNap, CrossPromoShop, CrossPromoNewsLetter, CrossPromoPumpkinPatch,
        TinkerfallAppStore, CrossPromoCaveEchoes, CrossPromoSwiftRace, CrossPromoEggWatch, CrossPromoScrapyard, MusicCrossPromo, AppRaterLink,
    }

    const string DeviceKey = "DeviceIdentifier";
    const string OwnCustomer = "Harvel";

    /// <summary>The scheme and host of the service. Without one, the game has no pages online.</summary>
    public string m_endpoint = BuildSettings.Current.LinkEndpoint;

    static URLManager instance = null!;

    // Both are built on first use, from the endpoint as it stands then.
    string? m_baseURLString;
    string? m_harvelNewsString;

    public static URLManager Instance => instance;

    /// <summary>
    /// The screen size is the one at the first read, and a later change of resolution does not
    /// alter the address. Invariant formatting keeps the numbers free of local conventions.
    /// </summary>
    public string HarvelNewsURL => m_harvelNewsString ??= FormattableString.Invariant($"{Address("news", "")}&sw={Screen.Width}&sh={Screen.Height}");

    /// <summary>Shows an address, and answers whether it could.</summary>
    internal static Func<string, bool> Browser { get; set; } = Programs.Browse;

    static BuildCustomizationLoader Build => BuildCustomizationLoader.Instance;

    /// <summary>Random for each install, so that it says nothing about the machine.</summary>
    static string DeviceIdentifier
    {
        get
        {
            // The first read makes and stores an identifier of 32 hexadecimal digits, and later
            // reads return the stored one.
            if (UserSettings.GetString(DeviceKey) == "")
                UserSettings.SetString(DeviceKey, Guid.NewGuid().ToString("N"));
            return UserSettings.GetString(DeviceKey);
        }
    }

    string BaseURL => m_baseURLString ??= Address("go", "&r=game");

    public void OpenURL(LinkType type)
    {
        string link = "&t=" + Uri.EscapeDataString(TargetOf(type));
        if (!Browse(link))
            ShowBundledPage(type);
        // Logged whether the browser opened or the bundled page was shown.
        Analytics.Log("Cross Promo Link", Analytics.Customer, ("Link", link));
    }

    protected override void OnWake() => instance = this.Persist();

    static string TargetOf(LinkType type) => type switch
    {
        LinkType.Youtube => "harvelyoutube",
        LinkType.Facebook => "facebook",
        LinkType.Twitter => "twitter",
        LinkType.Renren => "renren",
        LinkType.Weibos => "weibo",
        LinkType.YoutubeChina => "youku",
        LinkType.Eula => "eula",
        LinkType.Privacy => "privacypolicy",
        LinkType.FBLike => "facebooklike",
        LinkType.CrossPromoShop => "shop",
        LinkType.CrossPromoCakeQuest => "cakequest",
        LinkType.CrossPromoMagpieMail => "magpiemail",
        LinkType.CrossPromoBoarNap => "boarnap",
        LinkType.CrossPromoPumpkinPatch => "pumpkinpatch",
        LinkType.CrossPromoCaveEchoes => "caveechoes",
        LinkType.CrossPromoSwiftRace => "swiftrace",
        LinkType.CrossPromoEggWatch => "eggwatch",
        LinkType.CrossPromoScrapyard => "scrapyard",
        LinkType.TinkerfallAppStore or LinkType.AppRaterLink => "tinkerfallfull",
        LinkType.MusicCrossPromo => ProductTarget("tinkerfalltune"),
        _ => "",
    };

    /// <summary>
    /// Only Android builds for another customer get a suffix: with the customer "X1",
    /// "tinkerfalltune" becomes "tinkerfalltune_X1". On any other device, or for the own customer,
    /// the name stays plain.
    /// </summary>
    static string ProductTarget(string name) =>
        Build.CustomerID != OwnCustomer && DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Android ? $"{name}_{Build.CustomerID}" : name;

    static void ShowBundledPage(LinkType type)
    {
        // The name is the stem of two text keys, so Eula shows LICENCE_TITLE and LICENCE_TEXT.
        string page = type switch { LinkType.Eula => "LICENCE", LinkType.Privacy => "PRIVACY", _ => "NO_PAGE" };
        SystemAlert.Tell(page + "_TITLE", page + "_TEXT");
    }

    bool Browse(string link)
    {
        // An empty or relative endpoint, or a scheme other than http and https, ends here before
        // the display mode is touched, and the caller falls back to the bundled page.
        if (!Uri.TryCreate(m_endpoint, UriKind.Absolute, out Uri? endpoint) || endpoint.Scheme is not ("http" or "https"))
            return false;
        // The window keeps its width and height, and nothing here restores full screen afterwards.
        if (DeviceInfo.IsDesktop && Screen.IsFullScreen)
            Screen.SetResolution(Screen.Width, Screen.Height, fullScreen: false);
        return Browser(BaseURL + link);
    }

    /// <summary>
    /// Builds the part that all links share. For the page "go" on Windows the path is
    /// "/go/?d=windows", followed by the build's values, the referrer, the customer and the
    /// identifier. OpenURL appends its "&amp;t=" last, so the result must end inside the query. The
    /// values that are free text are escaped, since a "&amp;" in one would start a new parameter.
    /// </summary>
    string Address(string page, string referrer)
    {
        string family = DeviceInfo.ActiveDeviceFamily switch
        {
            DeviceInfo.DeviceFamily.Android => "d=android",
            DeviceInfo.DeviceFamily.Pc => "d=windows",
            DeviceInfo.DeviceFamily.Osx => "d=osx",
            DeviceInfo.DeviceFamily.BB10 => "d=blackberry",
            _ => "",
        };
        return $"{m_endpoint}/{page}/?{family}&p=zqj&a={(Build.IsHDVersion ? "HD" : "full")}&v={Uri.EscapeDataString(Build.ApplicationVersion)}{referrer}"
            + $"&c={Uri.EscapeDataString(Build.CustomerID)}&i={Uri.EscapeDataString(DeviceIdentifier)}";
    }
}
