namespace Rattletrap.Offline.Services;

/// <summary>A placement whose picture is handed to the game to draw. Each picture is shown once.</summary>
abstract class DrawnPlacement(string name) : Placement(name)
{
    bool m_isShown;

    protected bool IsReady { get; private set; }

    public override bool Show()
    {
        if (!IsReady)
            return m_isShown;
        (IsReady, m_isShown) = (false, true);
        Later(() => Ads.RenderShow.Call(Name));
        Report(State.Shown);
        return true;
    }

    public override void Hide()
    {
        if (!m_isShown)
            return;
        m_isShown = false;
        Later(() => Ads.RenderHide.Call(Name));
        Report(State.Hidden);
    }

    /// <summary>Hands over the first picture whose name begins so.</summary>
    protected unsafe void Offer(string prefix) => Later(() =>
    {
        byte[] image = Theatre.Named(prefix) is [var picture, ..] ? File.ReadAllBytes(Catalogue[picture]) : [];

        // The game may ask for the picture to be shown before it answers.
        IsReady = true;
        bool isAccepted;
        fixed (byte* bytes = image)
            isAccepted = image.Length > 0 && Ads.RenderableReady.Call(Name, "image/png", image.Length, (nint)bytes).AsBool();
        IsReady &= isAccepted;
        if (!m_isShown)
            Ads.StateChanged.Call(Name, isAccepted ? State.Ready : State.Failed);
    });
}

/// <summary>The poster of the main menu.</summary>
sealed class DrawnPromotion(string name) : DrawnPlacement(name)
{
    public override void Refresh()
    {
        if (ShowsPromotions)
            Offer("catalogue_poster_");
        else
            Report(State.Failed);
    }
}

/// <summary>The picture that comes with the mechanic's gift. Were it always ready, the gift would always pre-empt his offer.</summary>
sealed class Gift(string name) : DrawnPlacement(name)
{
    const float SecondsBetweenGifts = 600;

    float m_played;

    /// <summary>Asking brings the next gift no sooner.</summary>
    public override void Refresh() { }

    public override void Advance(float seconds)
    {
        if (IsReady || (m_played += seconds) < SecondsBetweenGifts)
            return;
        m_played = 0;
        Offer("catalogue_gift");
    }
}
