namespace Rattletrap.Game.Menus;

/// <summary>Shows its pictures one after another and then asks for the main menu; the last one stays until that has loaded.</summary>
public sealed class SplashScreenSequence : Component
{
    /// <summary>A picture and the seconds for which it stays.</summary>
    public sealed class SplashFrame
    {
        public SceneObject m_splash = null!;
        public float m_time;
    }

    /// <summary>Older versions stored it.</summary>
    const string ObsoleteKey = "DelayVidmoraPopup";

    public List<SplashFrame> m_splashes = [];

    protected override void OnWake()
    {
        GameProgress.DeleteKey(ObsoleteKey);
        StartRoutine(Play());
    }

    IEnumerator<Wait> Play()
    {
        SceneObject? shown = null;
        foreach (SplashFrame frame in m_splashes)
        {
            shown?.Destroy();
            shown = Scene.Spawn(frame.m_splash, Vector3.Zero, Quaternion.Identity);
            yield return Wait.Seconds(frame.m_time);
        }
        DestroyComponent();
        GameManager.Instance.LoadMainMenu(true);
    }
}
