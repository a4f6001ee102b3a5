namespace Rattletrap.Game.Menus;

/// <summary>The row of episode cards, split into pages when the screen is too narrow for all of them.</summary>
public sealed class EpisodeSelector : PagedSelector
{
    const float PagedGap = 6.5f;
    const float PagedEdgeMargin = 2;
    const float RowHeight = 1;

    /// <summary>The cards' templates in their order, and from waking on the cards themselves.</summary>
    public List<SceneObject> m_episodes = [];

    /// <summary>From the middle of one card to that of the next.</summary>
    public float MinGap = 6, MaxGap = 6;

    public float EdgeMargin = 0.65f;
    public float m_scrollButtonMargin = 0.5f;

    int m_screenWidth, m_screenHeight;
    int m_episodesPerPage;

    public List<SceneObject> Episodes => m_episodes;

    /// <summary>Carries the cards, which move with it.</summary>
    SceneObject m_scrollPivot = null!;

    protected override SceneObject Pivot => m_scrollPivot;

    protected override float Slack => PageWidth / 2;

    protected override bool CanSwipe => m_pageCount > 1;

    protected override int PageAfterResize => 0;

    protected override Resolution LaidOutFor
    {
        get => new(m_screenWidth, m_screenHeight);
        set => (m_screenWidth, m_screenHeight) = (value.Width, value.Height);
    }

    protected override bool DotsForOnePage => false;

    /// <summary>The width within which the middles of the cards must lie.</summary>
    float Room => PageWidth - 2 * (m_scrollButtonMargin + EdgeMargin) - m_episodes[0].Require<Sprite>().Size.X;

    public void GoToMainMenu()
    {
        Analytics.Log("Quit Episode Selection");
        GameManager.Instance.LoadMainMenu(false);
    }

    protected override void GoBack() => GoToMainMenu();

    protected override void OnWake()
    {
        base.OnWake();
        GameManager.Instance.CreateMenuBackground();
        m_scrollPivot = Owner.Child("ScrollPivot");
        m_episodes = m_episodes.ConvertAll(template => Scene.Spawn(template, Pivot));
        LayoutButtons(SavedPage);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetPage(SavedPage);
    }

    protected override void PlaceButtons()
    {
        int count = m_episodes.Count;
        m_episodesPerPage = count;
        float gap = Room / (count - 1);
        if (gap < MinGap)
        {
            (gap, MinGap, EdgeMargin) = (PagedGap, PagedGap, PagedEdgeMargin);
            m_episodesPerPage = Math.Max(1, (int)(Room / gap) + 1);

            // The first page then holds story episodes only.
            if (m_episodesPerPage < count)
                m_episodesPerPage = Math.Min(m_episodesPerPage, gameData.m_episodeLevels.Count);
        }
        else
        {
            gap = Math.Min(gap, MaxGap);
        }

        m_pageCount = (count + m_episodesPerPage - 1) / m_episodesPerPage;
        for (int i = 0; i < count; i++)
        {
            (int page, int place) = Math.DivRem(i, m_episodesPerPage);
            int onPage = Math.Min(m_episodesPerPage, count - page * m_episodesPerPage);
            m_episodes[i].LocalPosition = new Vector3(page * PageWidth + gap * (place - (onPage - 1) / 2f), RowHeight, 0);
        }
    }
}
