namespace Rattletrap.Game.Presentation;

/// <summary>Slides a row of screen-wide pages with the pointer, and turns one page for each swipe.</summary>
public sealed class PageScroller : Component
{
    /// <summary>A drag longer than this many world units no longer presses the widget it began on.</summary>
    const float SwipeStart = 1;

    /// <summary>A swipe must cover the screen's width divided by this.</summary>
    const int SwipeDivisor = 16;

    const float GlideRate = 4;
    const float ArrivedSquared = 1e-5f;

    public SceneObject m_scrollPivot = null!;
    public int m_pageCount = 1;

    Vector3 m_lastInputPos;
    Vector3 m_pointerDownPos;
    Camera? m_hudCamera;
    int m_page;

    public delegate void PageChanged(int oldPage, int newPage);

    public event PageChanged? OnPageChanged;

    public int CurrentPage => m_page;

    public int PageCount
    {
        get => m_pageCount;
        set
        {
            m_pageCount = value > 0 ? value : throw new ArgumentException("PageCount can't be less than 1");
            if (m_page >= value)
                ScrollToPage(value - 1);
        }
    }

    Vector3 RestingPosition => m_scrollPivot.LocalPosition.WithX(-InWorld(m_page * Screen.Width));

    /// <summary>Glides to a page; one that does not exist is ignored.</summary>
    public void ScrollToPage(int page)
    {
        if (page < 0 || page >= PageCount || page == m_page)
            return;
        OnPageChanged?.Invoke(m_page, page);
        m_page = page;
    }

    /// <summary>Like <see cref="ScrollToPage"/>, without the glide.</summary>
    public void SetPage(int page)
    {
        ScrollToPage(page);
        if (m_page == page)
            m_scrollPivot.LocalPosition = RestingPosition;
    }

    protected override void OnFrame()
    {
        GuiManager.Pointer pointer = GuiManager.GetPointer();
        if (pointer.down)
            m_lastInputPos = m_pointerDownPos = pointer.position;
        if (pointer.dragging)
            Drag(pointer.position);
        if (pointer.up)
        {
            TurnPage(m_lastInputPos.X - m_pointerDownPos.X);
            m_pointerDownPos = m_lastInputPos;
        }
        if (!pointer.down && !pointer.dragging)
            Glide();
    }

    /// <summary>Also asked for before the pager starts, by a selector that opens on a stored page.</summary>
    Camera? HudCamera => m_hudCamera.Exists() ? m_hudCamera : m_hudCamera = GuiManager.Instance.FindCamera();

    float InWorld(float pixels) => HudCamera is { } camera ? (camera.ScreenToWorld(Vector3.UnitX * pixels) - camera.ScreenToWorld(Vector3.Zero)).X : 0;

    protected override void OnStart() => m_hudCamera = GuiManager.Instance.FindCamera();

    protected override void OnEnabled() => m_hudCamera = GuiManager.Instance.FindCamera();

    void Drag(Vector3 position)
    {
        m_scrollPivot.LocalPosition += Vector3.UnitX * InWorld(position.X - m_lastInputPos.X);
        m_lastInputPos = position;
        if (Math.Abs(InWorld(position.X - m_pointerDownPos.X)) > SwipeStart)
            GuiManager.Instance.ResetFocus();
    }

    void TurnPage(float swipe)
    {
        if (Math.Abs(swipe) <= Screen.Width / SwipeDivisor)
            return;
        int oldPage = m_page;
        m_page = Math.Clamp(oldPage - Math.Sign(swipe), 0, PageCount - 1);
        if (m_page != oldPage)
            OnPageChanged?.Invoke(oldPage, m_page);
    }

    void Glide()
    {
        Vector3 way = RestingPosition - m_scrollPivot.LocalPosition;
        if (way.LengthSquared() > ArrivedSquared)
            m_scrollPivot.LocalPosition += way * GlideRate * Clock.DeltaTime;
    }
}
