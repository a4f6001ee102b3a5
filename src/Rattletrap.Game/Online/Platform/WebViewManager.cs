namespace Rattletrap.Game.Online;

/// <summary>A web page inside the game. This platform has no browser to embed, so every page fails to load.</summary>
public sealed class WebViewManager : Component
{
    /// <param name="text">The page's title, or the error.</param>
    public delegate void WebviewDidLoad(bool success, string text);

    public static event WebviewDidLoad? WebViewLoadingFinished;

    static WebViewManager instance = null!;

    bool m_created;
    bool m_urlLoaded;

    public static WebViewManager Instance => instance;

    public bool Created => m_created;

    public bool URLLoaded => m_urlLoaded;

    public static bool IsInstantiated() => instance.Exists();

    public void Create(float top, float left, float width, float height) => (m_created, m_urlLoaded) = (true, false);

    /// <summary>Closes the view; the manager stays.</summary>
    public void Destroy() => (m_created, m_urlLoaded) = (false, false);

    /// <summary>Without a page there is nothing to show or to hide.</summary>
    public void Show() { }

    public void Hide() { }

    public void LoadURL(string url) => StartRoutine(Fail());

    public void PageLoadSuccess(string pageTitle) => Finish(true, pageTitle);

    public void PageLoadFailure(string error) => Finish(false, error);

    protected override void OnWake() => instance = this.Persist();

    IEnumerator<Wait> Fail()
    {
        yield return Wait.NextFrame;
        PageLoadFailure("Web pages cannot be shown inside the game.");
    }

    void Finish(bool success, string text)
    {
        m_urlLoaded = success;
        WebViewLoadingFinished?.Invoke(success, text);
    }
}
