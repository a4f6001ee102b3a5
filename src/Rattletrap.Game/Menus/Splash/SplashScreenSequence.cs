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

    /// <summary>The pictures, made at once and hidden until their turn.</summary>
    readonly List<SceneObject> m_splashObjs = [];

    protected override void OnWake()
    {
        foreach (SplashFrame frame in m_splashes)
        {
            SceneObject picture = Scene.Spawn(frame.m_splash, Vector3.Zero, Quaternion.Identity);
            picture.SetActive(false);
            m_splashObjs.Add(picture);
        }
        GameProgress.DeleteKey(ObsoleteKey);
        StartRoutine(Play());
    }

    IEnumerator<Wait> Play()
    {
        for (int i = 0; i < m_splashObjs.Count; i++)
        {
            m_splashObjs[i].SetActive(true);
            yield return Wait.Seconds(m_splashes[i].m_time);
            if (i < m_splashObjs.Count - 1)
                m_splashObjs[i].Destroy();
        }
        DestroyComponent();
        GameManager.Instance.LoadMainMenu(true);
    }
}
