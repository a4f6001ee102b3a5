/*
 * Picks one of three hand gestures, or none, and starts it when the choice changes. OnSettled
 * builds the gestures from the positions that the buttons and the grid cell have at that moment,
 * so it must run before Teach has one to play. Teach compares the state that Due works out with
 * the one already shown and hands the matching timeline, or null, to Play. OnStateChanged forgets
 * the shown state and remembers whether the book has been opened and the machine run.
 */
using static Rattletrap.Game.Screens.PointerTimeLine;
using Wait = Rattletrap.Game.Screens.PointerTimeLine.Wait;

namespace Rattletrap.Game.Screens;

/// <summary>The first lesson: open the book, drag a frame onto the grid, and press Play once the pig is aboard.</summary>
public sealed class Tutorial : Lesson
{
    enum State { Initial, OpenBook, DragPart, StartContraption }

    /// <summary>The cell on which the hand drops the frame.</summary>
    public int m_dragTargetX, m_dragTargetY = 1;

    State m_state;
    /// <summary>The hand begins each stay on the build screen at the book, until the pig first comes aboard.</summary>
    bool m_pointsToBook;
    bool m_tutorialBookOpened;
    bool m_contraptionStarted;
    ToolboxButton? m_toolBoxButton;
    PointerTimeLine m_tutorialTimeline = null!, m_dragPartTimeline = null!, m_startContraptionTimeline = null!;

    static SceneObject Menu => Level.m_inGameGui!.Child("InGameBuildMenu");


    bool BookAwaits => !m_tutorialBookOpened && Level.m_tutorialBookPageTemplate is not null;

    protected override void OnStateChanged(LevelManager.GameState state)
    {
        m_state = State.Initial;
        // Or-ing keeps each flag set once its state has been seen, so a later return to building
        // does not bring that gesture back.
        m_tutorialBookOpened |= state == LevelManager.GameState.TutorialBook;
        m_contraptionStarted |= state == LevelManager.GameState.Running;
    }

    protected override void OnSettled() => SetupTutorial();

    void SetupTutorial()
    {
        ConstructionUI screen = Level.m_constructionUI!;
        Vector3 book = Menu.Child("HintButton").Position, play = Menu.Child("PlayButton").Position;
        Vector3 frame = screen.FindPartButton(BasePart.PartType.WoodenFrame)!.Position;
        Vector3 cell = screen.GridPositionToGuiPosition(m_dragTargetX, m_dragTargetY);
        m_pointsToBook = true;

        m_tutorialTimeline = Click(NewTimeline().AddEvent(new Wait(0.1f)).AddEvent(new Move(2.5f, book + new Vector3(0, -21, 0), book)));
        m_startContraptionTimeline = Click(NewTimeline().AddEvent(new Wait(1))
            .AddEvent(new Move(2, play + new Vector3(0, -11, 0), play + new Vector3(-0.5f, -5.5f, 0), play)));
        // The press is held through the second move and released only over the cell, as in a real
        // drag. The middle point bends the path to the left: between (0, 0) and (4, 2) it is (1.5,
        // 1), not (2, 1).
        m_dragPartTimeline = NewTimeline()
            .AddEvent(new Move(1.5f, frame + new Vector3(-1, -3, 0), frame)).AddEvent(new Press()).AddEvent(new Wait(0.5f))
            .AddEvent(new Move(1.75f, frame, (frame + cell) / 2 + new Vector3(-0.5f, 0, 0), cell)).AddEvent(new Wait(0.2f))
            .AddEvent(new Release()).AddEvent(new Wait(0.5f)).AddEvent(new Hide()).AddEvent(new Wait(2));
    }

    protected override void Teach()
    {
        State due = Due();
        if (due == m_state)
            return;
        m_state = due;
        // If the pig is taken off again, Due can no longer answer OpenBook until SetupTutorial
        // sets this anew.
        m_pointsToBook &= due != State.StartContraption;
        Play(due switch
        {
            State.OpenBook => m_tutorialTimeline,
            State.DragPart => m_dragPartTimeline,
            State.StartContraption => m_startContraptionTimeline,
            _ => null,
        });
    }

    /// <summary>
    /// Extends the given timeline itself, since AddEvent returns the object it was called on.
    /// </summary>
    static PointerTimeLine Click(PointerTimeLine approach) =>
        approach.AddEvent(new Press()).AddEvent(new Wait(0.5f)).AddEvent(new Release()).AddEvent(new Wait(0.75f)).AddEvent(new Hide());

    /// <summary>
    /// The order of the tests sets the priority: an open toolbox removes the hand whatever else is
    /// due, and a pig aboard outranks an unopened book.
    /// </summary>
    State Due()
    {
        m_toolBoxButton ??= Menu.GetInTree<ToolboxButton>();
        if (m_toolBoxButton is { ToolboxOpen: true })
            return State.Initial;
        if (!m_contraptionStarted && Prototype.FindPig() is not null)
            return State.StartContraption;
        if (m_pointsToBook && BookAwaits)
            return State.OpenBook;
        return Prototype.m_parts.Count == 0 && !Level.m_constructionUI!.IsDragging() ? State.DragPart : State.Initial;
    }
}
