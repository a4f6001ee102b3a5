namespace Rattletrap.Game.Online;

/// <summary>A web page inside the game. This platform has no browser to embed, so every page fails to load.</summary>
public sealed class WebViewManager : Component
{
    /// <param name="text">The page's title, or the error.</param>
    public delegate void WebviewDidLoad(bool success, string text);

    public static event WebviewDidLoad? WebViewLoadingFinished;

    public static WebViewManager Instance { get; private set; } = null!;

    public bool Created { get; private set; }

    public bool URLLoaded { get; private set; }

    public static bool IsInstantiated() => Instance.Exists();

    public void Create(float top, float left, float width, float height) => (Created, URLLoaded) = (true, false);

    public void DestroyView() => (Created, URLLoaded) = (false, false);

    /// <summary>Without a page there is nothing to show or to hide.</summary>
    public void Show() { }

    public void Hide() { }

    public void LoadURL(string url) => StartRoutine(Fail());

    public void PageLoadSuccess(string pageTitle) => Finish(true, pageTitle);

    public void PageLoadFailure(string error) => Finish(false, error);

    protected override void OnWake() => Instance = this.Persist();

    IEnumerator<Wait> Fail()
    {
        yield return Wait.NextFrame;
        PageLoadFailure("Web pages cannot be shown inside the game.");
    }

    void Finish(bool success, string text)
    {
        URLLoaded = success;
        WebViewLoadingFinished?.Invoke(success, text);
    }
}
