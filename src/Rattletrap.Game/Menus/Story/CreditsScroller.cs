namespace Rattletrap.Game.Menus;

/// <summary>Rolls the credits upward without end.</summary>
public sealed class CreditsScroller : Component
{
    const float WrapLimitDown = 25, WrapLimitUp = 254;
    const float AutoScrollSpeed = 1.5f;
    const float WheelStep = 10;
    const float ClusterGap = 2;

    /// <summary>Holds the groups, and whatever stands above the first.</summary>
    public SceneObject m_roll = null!;

    /// <summary>The room for what stands above the first group.</summary>
    public float m_headroom;

    readonly FlickScroller m_scroller = new(WheelStep);

    public void LaunchEula() => URLManager.Instance.OpenURL(URLManager.LinkType.Eula);

    public void LaunchPrivacyPolicy() => URLManager.Instance.OpenURL(URLManager.LinkType.Privacy);

    protected override void OnStart() => Repeat(m_headroom + InstantiateCredits());

    protected override void OnEnabled()
    {
        m_scroller.Reset();
        Owner.LocalPosition = Owner.LocalPosition.WithY(WrapLimitDown);
    }

    protected override void OnFrame()
    {
        float y = Owner.LocalPosition.Y + m_scroller.Advance();
        if (m_scroller.IsFree)
            y += AutoScrollSpeed * Clock.DeltaTime;
        Owner.LocalPosition = Owner.LocalPosition.WithY(WrapLimitDown + Maths.Wrap(y - WrapLimitDown, WrapLimitUp - WrapLimitDown));
    }

    /// <summary>Builds the groups' lines in the order of the groups' names, and answers with their height.</summary>
    float InstantiateCredits()
    {
        float y = 0;
        foreach (CreditsCluster cluster in m_roll.GetAllInTree<CreditsCluster>().OrderBy(cluster => cluster.Owner.Name, StringComparer.Ordinal))
            y = cluster.CreateCreditsCluster(new Vector3(0, y, 0)) - ClusterGap;
        return -y;
    }

    /// <summary>Fills the whole way with evenly spaced copies, so that the screen is never empty and the wrap cannot be seen.</summary>
    void Repeat(float height)
    {
        const float Way = WrapLimitUp - WrapLimitDown;
        int copies = Math.Max(1, (int)(Way / height));
        for (int i = -1; i <= copies; i++)
        {
            if (i != 0)
                Scene.Spawn(m_roll, Owner).LocalPosition = m_roll.LocalPosition - Vector3.UnitY * i * Way / copies;
        }
    }
}
