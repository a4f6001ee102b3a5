namespace Rattletrap.Game.Menus;

/// <summary>A selector whose buttons lie on screen-wide pages; it remembers the page that was shown last.</summary>
public abstract partial class PagedSelector : Selector
{
    const float GlideRate = 4;
    const float SettledDistance = 1;
    const float DotPitch = 1.2f;
    const float DotsDepth = -5;

    /// <summary>How far down the lower half of the screen the dots lie.</summary>
    const float DotsDrop = 0.8f;

    public PageDot m_pageDot = null!;
    public SceneObject m_leftScroll = null!;
    public SceneObject m_rightScroll = null!;

    protected int m_page;
    protected int m_pageCount = 1;

    readonly List<PageDot> m_dotsList = [];
    SceneObject? m_dots;
    string m_pageKey = "";

    /// <summary>The farthest that the pivot can be dragged to either side.</summary>
    float m_leftDragLimit, m_rightDragLimit;

    /// <summary>The position as analytics report it: in half screens, up to the number of pages.</summary>
    public int CurrentPage => Math.Clamp((int)MathF.Round(-2 * Pivot.LocalPosition.X / PageWidth), 0, m_pageCount);

    /// <summary>How many pages the pivot has moved on from the first, in fractions while it glides or is dragged.</summary>
    public float PagesTurned => -Pivot.LocalPosition.X / PageWidth;

    protected static float PageWidth => ReferenceScreen.VisibleWidth;

    protected int SavedPage => UserSettings.GetInt(m_pageKey);

    /// <summary>The object that carries all pages, the first at its origin.</summary>
    protected abstract SceneObject Pivot { get; }

    /// <summary>How far the first and the last page can be pulled past their places.</summary>
    protected abstract float Slack { get; }

    public void NextPage() => TurnTo(m_page + 1);

    public void PreviousPage() => TurnTo(m_page - 1);

    /// <summary>Shows a page at once, or the nearest that exists.</summary>
    public void SetPage(int page)
    {
        TurnTo(page);
        Pivot.LocalPosition = Pivot.LocalPosition.WithX(-m_page * PageWidth);
    }

    /// <summary>The size of the screen for which the buttons were placed last.</summary>
    protected abstract Resolution LaidOutFor { get; set; }

    /// <summary>Places the buttons for the screen's present size, and counts the pages.</summary>
    protected abstract void PlaceButtons();

    protected virtual int PageAfterResize => m_page;

    /// <summary>Whether a single page has its dot.</summary>
    protected virtual bool DotsForOnePage => true;

    /// <summary>Lays the buttons out for the screen's present size, and shows a page.</summary>
    protected void LayoutButtons(int page)
    {
        LaidOutFor = Screen.Size;
        PlaceButtons();
        (m_leftDragLimit, m_rightDragLimit) = (Slack, -(m_pageCount - 1) * PageWidth - Slack);
        CreatePageDots();
        SetPage(page);
        ShowArrows(true);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_pageKey = Scene.Name + "_active_page";
    }

    protected override void OnFrame()
    {
        if (Screen.Size != LaidOutFor)
            LayoutButtons(PageAfterResize);
        if (!m_interacting)
            Glide();
        FollowPointer();
    }

    void TurnTo(int page)
    {
        m_page = Math.Clamp(page, 0, m_pageCount - 1);
        for (int i = 0; i < m_dotsList.Count; i++)
        {
            if (i == m_page)
                m_dotsList[i].Enable();
            else
                m_dotsList[i].Disable();
        }
    }

    void Glide()
    {
        float way = -m_page * PageWidth - Pivot.LocalPosition.X;
        Pivot.LocalPosition += Vector3.UnitX * way * Math.Min(1, GlideRate * Clock.DeltaTime);
        bool settled = Math.Abs(way) < SettledDistance;
        if (settled && UserSettings.GetInt(m_pageKey, -1) != m_page)
            UserSettings.SetInt(m_pageKey, m_page);
        ShowArrows(settled);
    }

    void ShowArrows(bool show)
    {
        show &= !DeviceInfo.UsesTouchInput;
        m_leftScroll.SetActive(show && m_page > 0);
        m_rightScroll.SetActive(show && m_page < m_pageCount - 1);
    }

    void CreatePageDots()
    {
        m_dots?.DestroyNow();
        m_dots = null;
        m_dotsList.Clear();
        if (m_pageCount < 2 && !DotsForOnePage)
            return;

        m_dots = Scene.Create("PageDots", Owner);
        m_dots.LocalPosition = new Vector3(0, -DotsDrop * ReferenceScreen.DefaultCameraHeight / 2, 0);
        for (int i = 0; i < m_pageCount; i++)
        {
            m_dotsList.Add(Scene.Spawn(m_pageDot, m_dots));
            m_dotsList[i].Owner.LocalPosition = new Vector3(DotPitch * (i - m_pageCount / 2f), 0, DotsDepth);
        }
    }
}
