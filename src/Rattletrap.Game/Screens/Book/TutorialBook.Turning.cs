namespace Rattletrap.Game.Screens;

// The clips swing the cover and the leaf; the book watches their angles to swap the pictures at the right moments.
public sealed partial class TutorialBook
{
    const int TurningQueue = 3001;
    const float MirrorShift = -0.53f;

    static readonly Vector3 s_leftPageOffset = new(-4.4f, 0, 0);
    static readonly Vector3 s_insideCoverOffset = new(0.43f, -0.045f, 0);

    Routine m_show = null!;
    SceneObject? m_leftPage;
    SceneObject? m_rightPage;

    SceneObject Pivot => Owner.Child("PagePivot");

    Vector3 RightPagePosition => Pivot.Child("Page").LocalPosition;

    IEnumerator<Wait> Open()
    {
        SceneObject hinge = Owner.Child("Hinge");
        SceneObject leftPages = hinge.Child("LeftPages");
        ShowRightPage();
        leftPages.Require<Graphic>().Enabled = false;
        Owner.Child("Buttons").SetActive(false);
        while (hinge.LocalAngles.Y is > 0 and <= 270)
            yield return Wait.NextFrame;

        leftPages.Require<Graphic>().Enabled = true;
        hinge.Child("Cover").Require<Graphic>().Enabled = false;
        SceneObject leaf = SpawnLeaf(CurrentPage, hinge, leftPages.LocalPosition + s_insideCoverOffset, mirrored: true);
        leaf.LocalAngles = new Vector3(0, 180, 0);
        while (hinge.LocalAngles.Y != 0)
            yield return Wait.NextFrame;

        leaf.Destroy();
        ShowLeftPage();
        Owner.Child("Buttons").SetActive(true);
        ShowButtons();
    }

    IEnumerator<Wait> TurnRight()
    {
        SceneObject leaf = BeginTurn(CurrentPage + 1, mirrored: false, clip: null);
        CurrentPage += 2;
        ShowRightPage();
        while (Pivot.LocalAngles.Y <= 90)
            yield return Wait.NextFrame;

        leaf.Destroy();
        leaf = SpawnLeaf(CurrentPage, Pivot, RightPagePosition, mirrored: true);
        while (Pivot.LocalAngles.Y < 180)
            yield return Wait.NextFrame;

        leaf.Destroy();
        ShowLeftPage();
        ShowButtons();
    }

    IEnumerator<Wait> TurnLeft()
    {
        SceneObject leaf = BeginTurn(CurrentPage, mirrored: true, clip: "PageTurnLeft");
        CurrentPage -= 2;
        ShowLeftPage();
        while (Pivot.LocalAngles.Y >= 90)
            yield return Wait.NextFrame;

        leaf.Destroy();
        leaf = SpawnLeaf(CurrentPage + 1, Pivot, RightPagePosition, mirrored: false);
        while (Pivot.LocalAngles.Y > 0)
            yield return Wait.NextFrame;

        leaf.Destroy();
        ShowRightPage();
        ShowButtons();
    }

    SceneObject BeginTurn(int page, bool mirrored, string? clip)
    {
        ClipPlayer turn = Pivot.Require<ClipPlayer>();
        turn.Play(clip);
        turn.Sample();
        AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.tutorialFlip);
        return SpawnLeaf(page, Pivot, RightPagePosition, mirrored);
    }

    void ShowButtons()
    {
        Owner.Child("Buttons/NextPageButton").SetActive(CanTurnRight);
        Owner.Child("Buttons/PreviousPageButton").SetActive(CanTurnLeft);
    }

    void ShowLeftPage() => Lay(ref m_leftPage, CurrentPage, RightPagePosition + s_leftPageOffset);

    void ShowRightPage() => Lay(ref m_rightPage, CurrentPage + 1, RightPagePosition);

    /// <summary>A page at rest shows only its picture; the paper under it is the book's.</summary>
    void Lay(ref SceneObject? side, int page, Vector3 position)
    {
        side?.Destroy();
        side = Scene.Spawn(Pages[page], Owner);
        side.LocalPosition = position;
        side.Require<Graphic>().Enabled = false;
    }

    /// <param name="mirrored">For the back of a leaf, so that it reads correctly from behind.</param>
    SceneObject SpawnLeaf(int page, SceneObject carrier, Vector3 position, bool mirrored)
    {
        SceneObject leaf = Scene.Spawn(Pages[page], carrier);
        leaf.LocalPosition = position;
        if (mirrored)
        {
            SceneObject content = leaf.Child("Content");
            content.LocalScale = content.LocalScale.WithX(-content.LocalScale.X);
            content.LocalPosition += Vector3.UnitX * MirrorShift;
        }
        SetRenderQueueRecursively(leaf, TurningQueue);
        return leaf;
    }

    // Depth cannot order the layers of a leaf that swings through it.
    static void SetRenderQueueRecursively(SceneObject layer, int queue)
    {
        layer.Get<Graphic>()?.RenderQueue = queue;
        foreach (SceneObject child in layer.Children)
            SetRenderQueueRecursively(child, queue + 1);
    }
}
