namespace Rattletrap.Offline.Services;

/// <summary>A named place in the game where the ads service may show something.</summary>
abstract class Placement(string name)
{
    protected enum State { Hidden, Shown, Expanded, Ready, Failed }

    protected string Name => name;

    /// <summary>Finds the next thing to show, and reports whether there is one.</summary>
    public abstract void Refresh();

    public abstract bool Show();

    public abstract void Hide();

    public virtual void Advance(float seconds) { }

    protected void Report(State state) => Later(() => Ads.StateChanged.Call(name, state));
}

/// <summary>A placement that this library shows itself, in the viewer.</summary>
abstract class ViewedPlacement(string name) : Placement(name)
{
    Programme? m_showing;
    int m_turn;

    /// <summary>What it shows in turn: the pictures of each programme.</summary>
    protected abstract string[][] Stock { get; }

    public override void Refresh()
    {
        if (m_showing is null)
            Report(Stock.Length > 0 ? State.Ready : State.Failed);
    }

    public override bool Show()
    {
        if (Theatre.IsOn(m_showing))
            return true;
        if (Stock is not [_, ..] stock || Arrange(stock[m_turn++ % stock.Length]) is not { } programme || !Theatre.Play(programme))
            return false;
        m_showing = programme;
        Report(State.Shown);
        return true;
    }

    public override void Hide() => Theatre.Stop(m_showing);

    protected abstract Programme Arrange(string[] pictures);

    protected void OnClosed()
    {
        if (!Theatre.IsOn(m_showing))
            m_showing = null;
        Ads.StateChanged.Call(Name, State.Hidden);
    }
}

/// <summary>A tip clip, which pays only when it is watched to its end.</summary>
sealed class RewardClip(string name) : ViewedPlacement(name)
{
    const int Canceled = 0, Completed = 2;

    protected override string[][] Stock => Theatre.Clips;

    protected override Programme Arrange(string[] pictures)
    {
        int result = Canceled;
        return new Programme(pictures)
        {
            Finished = () =>
            {
                result = Completed;
                Hide();
            },
            Closed = () =>
            {
                OnClosed();
                Ads.RewardResult.Call(Name, result, "");
            },
        };
    }
}

/// <summary>A poster over the whole screen, or one in an area that invites the player to the channel.</summary>
sealed class Promotion(string name, ViewerArea? area) : ViewedPlacement(name)
{
    const string OpenChannel = "OpenVidmora";

    protected override string[][] Stock => ShowsPromotions ? [.. Theatre.Named(area is null ? "catalogue_poster_" : "catalogue_channel").Chunk(1)] : [];

    protected override Programme Arrange(string[] pictures) => new(pictures)
    {
        Area = area,
        Pressed = area is null ? null : _ => Ads.ActionInvoked.Call(Name, OpenChannel),
        Closed = OnClosed,
    };
}
