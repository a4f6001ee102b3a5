namespace Rattletrap.Game.Screens;

// The clips swing the cover and the leaf; the book watches their angles to swap the pictures at the right moments.
public sealed partial class TutorialBook
{
    const float MirrorShift = -0.53f;

    static readonly Vector3 s_insideCoverOffset = new(0.43f, -0.045f, 0);

    /// <summary>From the right page to the left.</summary>
    readonly Vector3 m_leftPageOffset = new(-4.4f, 0, 0);
    /// <summary>The first queue of a turning page; its layers follow in the next ones.</summary>
    readonly int m_renderQueue = 3001;

    /// <summary>The opening, or the turn, that is under way.</summary>
    Routine m_show = null!;
    SceneObject m_pagePivot = null!;
    Vector3 m_flippingPagePosition, m_rightPagePosition, m_leftPagePosition;
    SceneObject? m_leftPage;
    SceneObject? m_rightPage;
    SceneObject? m_flippingPage;
    SceneObject m_buttonsPanel = null!;
    SceneObject m_nextPageButton = null!;
    SceneObject m_previousPageButton = null!;

    void FindParts()
    {
        m_pagePivot = Owner.Child("PagePivot");
        m_flippingPagePosition = m_rightPagePosition = m_pagePivot.Child("Page").LocalPosition;
        m_leftPagePosition = m_rightPagePosition + m_leftPageOffset;
        m_buttonsPanel = Owner.Child("Buttons");
        m_nextPageButton = m_buttonsPanel.Child("NextPageButton");
        m_previousPageButton = m_buttonsPanel.Child("PreviousPageButton");
    }

    IEnumerator<Wait> Open()
    {
        SceneObject hinge = Owner.Child("Hinge");
        SceneObject leftPages = hinge.Child("LeftPages");
        ShowRightPage();
        leftPages.Require<Graphic>().Enabled = false;
        m_buttonsPanel.SetActive(false);
        while (hinge.LocalAngles.Y is > 0 and <= 270)
            yield return Wait.NextFrame;

        leftPages.Require<Graphic>().Enabled = true;
        hinge.Child("Cover").Require<Graphic>().Enabled = false;
        SpawnLeaf(m_currentPage, hinge, leftPages.LocalPosition + s_insideCoverOffset, mirrored: true).LocalAngles = new Vector3(0, 180, 0);
        while (hinge.LocalAngles.Y != 0)
            yield return Wait.NextFrame;

        DropLeaf();
        ShowLeftPage();
        m_buttonsPanel.SetActive(true);
        ShowButtons();
    }

    IEnumerator<Wait> TurnRight()
    {
        BeginTurn(m_currentPage + 1, mirrored: false, clip: null);
        m_currentPage += 2;
        ShowRightPage();
        while (m_pagePivot.LocalAngles.Y <= 90)
            yield return Wait.NextFrame;

        SpawnLeaf(m_currentPage, m_pagePivot, m_flippingPagePosition, mirrored: true);
        while (m_pagePivot.LocalAngles.Y < 180)
            yield return Wait.NextFrame;

        DropLeaf();
        ShowLeftPage();
        ShowButtons();
    }

    IEnumerator<Wait> TurnLeft()
    {
        BeginTurn(m_currentPage, mirrored: true, clip: "PageTurnLeft");
        m_currentPage -= 2;
        ShowLeftPage();
        while (m_pagePivot.LocalAngles.Y >= 90)
            yield return Wait.NextFrame;

        SpawnLeaf(m_currentPage + 1, m_pagePivot, m_flippingPagePosition, mirrored: false);
        while (m_pagePivot.LocalAngles.Y > 0)
            yield return Wait.NextFrame;

        DropLeaf();
        ShowRightPage();
        ShowButtons();
    }

    void BeginTurn(int page, bool mirrored, string? clip)
    {
        ClipPlayer turn = m_pagePivot.Require<ClipPlayer>();
        turn.Play(clip);
        turn.Sample();
        AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.tutorialFlip);
        SpawnLeaf(page, m_pagePivot, m_flippingPagePosition, mirrored);
    }

    void ShowButtons()
    {
        m_nextPageButton.SetActive(CanTurnRight);
        m_previousPageButton.SetActive(CanTurnLeft);
    }

    void ShowLeftPage() => Lay(ref m_leftPage, m_currentPage, m_leftPagePosition);

    void ShowRightPage() => Lay(ref m_rightPage, m_currentPage + 1, m_rightPagePosition);

    /// <summary>A page at rest shows only its picture; the paper under it is the book's.</summary>
    void Lay(ref SceneObject? side, int page, Vector3 position)
    {
        side?.Destroy();
        side = Scene.Spawn(Pages[page], Owner);
        side.LocalPosition = position;
        side.Require<Graphic>().Enabled = false;
    }

    /// <summary>Puts a page on the turning leaf, in place of any there.</summary>
    /// <param name="mirrored">For the back of a leaf, so that it reads correctly from behind.</param>
    SceneObject SpawnLeaf(int page, SceneObject carrier, Vector3 position, bool mirrored)
    {
        DropLeaf();
        SceneObject leaf = m_flippingPage = Scene.Spawn(Pages[page], carrier);
        leaf.LocalPosition = position;
        if (mirrored)
        {
            SceneObject content = leaf.Child("Content");
            content.LocalScale = content.LocalScale.WithX(-content.LocalScale.X);
            content.LocalPosition += Vector3.UnitX * MirrorShift;
        }
        SetPageRenderOrder(leaf);
        return leaf;
    }

    void DropLeaf()
    {
        m_flippingPage?.Destroy();
        m_flippingPage = null;
    }

    void SetPageRenderOrder(SceneObject page) => SetRenderQueueRecursively(page, m_renderQueue);

    // Depth cannot order the layers of a leaf that swings through it.
    static void SetRenderQueueRecursively(SceneObject layer, int queue)
    {
        layer.Get<Graphic>()?.RenderQueue = queue;
        foreach (SceneObject child in layer.Children)
            SetRenderQueueRecursively(child, queue + 1);
    }
}
