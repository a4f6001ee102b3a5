namespace Rattletrap.Game.Screens;

/// <summary>The picture book of parts, goals and power-ups. It can be browsed between the first and last pages ever opened.</summary>
public sealed partial class TutorialBook : QZVBehaviour, IChecked
{
    const int FirstPowerUpPage = 110;
    const int LastPowerUpPage = 119;

    /// <summary>Each holds a left and a right page as its two children. Levels and challenges name their spread.</summary>
    public List<SceneObject> m_spreads = [];

    List<SceneObject>? m_pages;
    int m_currentPage;
    int m_firstOpenedPage;
    int m_lastOpenedPage;

    /// <summary>The left page of the open spread.</summary>
    public int CurrentPage => m_currentPage;

    List<SceneObject> Pages => m_pages ??= [.. m_spreads.SelectMany(spread => spread.Children)];

    bool CanTurnRight => m_currentPage < m_lastOpenedPage - 1 && m_currentPage + 2 < Pages.Count;

    bool CanTurnLeft => m_currentPage >= m_firstOpenedPage + 2;

    /// <summary>The template of a page, counted from 1.</summary>
    public SceneObject? GetPage(int pageNumber) => Pages.ElementAtOrDefault(pageNumber - 1);

    public void TurnPageRight()
    {
        if (m_show.IsDone && CanTurnRight)
            m_show = StartRoutine(TurnRight());
    }

    public void TurnPageLeft()
    {
        if (m_show.IsDone && CanTurnLeft)
            m_show = StartRoutine(TurnLeft());
    }

    public void Check(Checkup checkup) =>
        checkup.Expect(Pages.Count == LastPowerUpPage + 1, nameof(m_spreads), $"the power-ups fill pages {FirstPowerUpPage} to {LastPowerUpPage}, and the book has {Pages.Count} pages");

    protected override void OnWake()
    {
        bool showsPowerUps = levelManager?.m_showPowerupTutorial == true;
        int page = showsPowerUps ? LastPowerUpPage : TakeRequestedPage();
        m_lastOpenedPage = Math.Max(GameProgress.GetTutorialBookLastOpenedPage(), page);
        m_firstOpenedPage = Math.Min(GameProgress.GetTutorialBookFirstOpenedPage(), page);
        GameProgress.SetTutorialBookLastOpenedPage(m_lastOpenedPage);
        GameProgress.SetTutorialBookFirstOpenedPage(m_firstOpenedPage);
        m_currentPage = showsPowerUps ? FirstPowerUpPage : page;
        FindParts();
        m_show = StartRoutine(Open());
    }

    /// <summary>The page of an objective that was clicked, else the level's own.</summary>
    int TakeRequestedPage()
    {
        if (levelManager is not { } level)
            return 0;
        SceneObject? spread = level.m_levelCompleteTutorialBookPageTemplate ?? level.m_tutorialBookPageTemplate;
        level.m_levelCompleteTutorialBookPageTemplate = null;
        return spread is null ? 0 : 2 * Math.Max(m_spreads.IndexOf(spread), 0);
    }
}
