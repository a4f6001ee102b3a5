namespace Rattletrap.Game.Menus;

/// <summary>Rolls the credits upward without end: off either end of their way, they start again at the other.</summary>
public sealed class CreditsScroller : Component
{
    /// <summary>World units for a whole turn of the wheel.</summary>
    public const float WheelStep = 10;

    const float WrapLimitDown = 25, WrapLimitUp = 254;
    const float AutoScrollSpeed = 1.5f;

    /// <summary>From the end of one row to the top of the next.</summary>
    const float clusterOffset = -2;

    /// <summary>Holds the groups and the pictures between them.</summary>
    public SceneObject m_roll = null!;

    readonly FlickScroller m_scroller = new(WheelStep);

    public void LaunchEula() => URLManager.Instance.OpenURL(URLManager.LinkType.Eula);

    public void LaunchPrivacyPolicy() => URLManager.Instance.OpenURL(URLManager.LinkType.Privacy);

    /// <summary>Builds the groups' lines once, and stands the groups and pictures one below the other in the order of their names.</summary>
    public void InstantiateCredits()
    {
        float y = 0;
        foreach (ICreditsRow row in m_roll.GetAllInTree<ICreditsRow>().OrderBy(row => row.Owner.Name, StringComparer.Ordinal))
            y = row.LayOut(y) + clusterOffset;
    }

    protected override void OnStart() => InstantiateCredits();

    protected override void OnEnabled()
    {
        m_scroller.Reset();
        Owner.LocalPosition = Owner.LocalPosition.WithY(WrapLimitDown);
    }

    protected override void OnFrame()
    {
        float y = Owner.LocalPosition.Y + m_scroller.Advance();
        if (m_scroller.m_scrolling)
            y += AutoScrollSpeed * Clock.DeltaTime;
        if (y < WrapLimitDown)
            y = WrapLimitUp;
        else if (y > WrapLimitUp)
            y = WrapLimitDown;
        Owner.LocalPosition = Owner.LocalPosition.WithY(y);
    }
}
