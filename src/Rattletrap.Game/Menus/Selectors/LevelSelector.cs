using System.Globalization;

namespace Rattletrap.Game.Menus;

/// <summary>The level grid of a story episode, with the buttons of its cutscenes.</summary>
public sealed partial class LevelSelector : PagedSelector
{
    /// <summary>A cutscene that is shown once, before the first level that is chosen here.</summary>
    public sealed class OneTimeCutScene
    {
        public bool enabled;
        public string cutScene = "";

        /// <summary>The progress key that records that it was shown.</summary>
        public string saveId = "";
    }

    const int m_levelsPerRow = LevelInfo.LevelsPerRow;

    static readonly string[] romanNumeralStrings = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];

    public SceneObject m_levelButtonTemplate = null!;
    public SceneObject m_levelJokerButtonTemplate = null!;
    public int m_levelsPerPage = LevelInfo.LevelsPerPage;
    public int m_episodeLevelsGameDataIndex;

    /// <summary>The first argument of each of these buttons' actions names its cutscene.</summary>
    public SceneObject m_startingCutsceneButton = null!, m_endingCutsceneButton = null!;
    public SceneObject? m_midCutsceneButton;
    public int m_midCutsceneButtonPage;

    /// <summary>Covers a page whose levels are not released yet; its first child is the dark layer.</summary>
    public SceneObject m_comingSoonIcon = null!;
    public bool m_pageTwoComingSoon;
    public bool m_pageThreeComingSoon;
    public OneTimeCutScene m_oneTimeCutscene = new();

    [Transient] public List<EpisodeLevelInfo> m_levels = [];
    [Transient] public List<int> m_starlimitsLevels = [];

    public List<EpisodeLevelInfo> Levels { get => m_levels; set => m_levels = value; }

    public List<int> StarLevelLimits { get => m_starlimitsLevels; set => m_starlimitsLevels = value; }

    public int EpisodeIndex => m_episodeLevelsGameDataIndex;

    public string? OpeningCutscene => CutsceneOf(m_startingCutsceneButton);

    public string? MidCutscene => CutsceneOf(m_midCutsceneButton);

    public string? EndingCutscene => CutsceneOf(m_endingCutsceneButton);

    /// <summary>Regular levels count up in Arabic numerals, star levels in Roman ones.</summary>
    public static string DifferentiatedLevelLabel(int levelIndex) => LevelInfo.IsStarLevel(levelIndex)
        ? romanNumeralStrings.ElementAtOrDefault(levelIndex / m_levelsPerRow) ?? "Z"
        : (levelIndex + 1 - levelIndex / m_levelsPerRow).ToString(CultureInfo.InvariantCulture);

    public void LoadLevel(string levelIndex) => Choose(levelIndex, GameManager.Instance.LoadLevel);

    public void LoadStarLevel(string levelIndex) => Choose(levelIndex, index => GameManager.Instance.LoadStarLevelTransition(m_levels[index]));

    /// <summary>The opening tells all that the one-time cutscene would, so that one counts as shown.</summary>
    public void LoadOpeningCutscene(string cutscene)
    {
        GameManager.Instance.LoadOpeningCutscene();
        if (m_oneTimeCutscene.enabled)
            GameProgress.SetBool(m_oneTimeCutscene.saveId, true);
    }

    public void LoadMidCutscene(string cutscene, bool isStartedFromLevelSelection) => GameManager.Instance.LoadMidCutscene(isStartedFromLevelSelection);

    public void LoadEndingCutscene(string cutscene) => GameManager.Instance.LoadEndingCutscene();

    /// <summary>Leaving for the episodes, by the back button or by Escape, is reported.</summary>
    public override void GoToEpisodeSelection()
    {
        SendExitLevelSelectionAnalyticsEvent();
        base.GoToEpisodeSelection();
    }

    public void GoToBigPigFeed() => GameManager.Instance.LoadBigPigFeed(false);

    public void SendExitLevelSelectionAnalyticsEvent() => SendStandardAnalyticsEvent("Quit Level Selection", GameManager.Instance.CurrentLevelIdentifier);

    public void SendStandardAnalyticsEvent(string eventName, string id) => Analytics.Log(eventName, ("ID", id));

    protected override void OnWake()
    {
        base.OnWake();
        m_buttonGrid = Owner.Child("ButtonGrid").Require<ButtonGrid>();
    }

    protected override void OnStart()
    {
        Episode episode = LevelInfo.GetEpisodeData(EpisodeIndex);
        (m_levels, m_starlimitsLevels) = (episode.LevelInfos, episode.StarLevelLimits);
        m_pageCount = Math.Max(1, (m_levels.Count + m_levelsPerPage - 1) / m_levelsPerPage);
        GameManager.Instance.OpenEpisode(this);
        CreateButtons();
        LayoutButtons(SavedPage);

        // The feed button is the one that sends no command.
        if (GameProgress.TotalDessertCount() > 0)
            EventManager.Send(new PulseButtonEvent(UIEvent.Type.None, true));
    }

    static string? CutsceneOf(SceneObject? button) => button?.Require<Button>().MethodToCall.GetParameter<string>(0);

    void Choose(string levelIndex, Action<int> load)
    {
        SendStandardAnalyticsEvent("Select Level", levelIndex);
        int index = int.Parse(levelIndex, CultureInfo.InvariantCulture);
        if (m_oneTimeCutscene.enabled && !GameProgress.GetBool(m_oneTimeCutscene.saveId))
        {
            GameManager.Instance.LoadLevelAfterCutScene(m_levels[index], m_oneTimeCutscene.cutScene);
            GameProgress.SetBool(m_oneTimeCutscene.saveId, true);
        }
        else
        {
            load(index);
        }
    }
}
