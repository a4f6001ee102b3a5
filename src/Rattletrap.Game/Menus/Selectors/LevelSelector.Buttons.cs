/*
 * Builds one button per level under the grid's pivot and lays them out in rows on screen-wide
 * pages. CreateButtons must run before PlaceButtons, which finds the button of level i as the
 * pivot's child i. Unlock and Lock dress each button for the player's progress, and Unlock also
 * decides what a press does. OnFrame keeps the cutscene buttons beside their levels while the
 * pages move.
 */
using System.Globalization;
using static Rattletrap.Game.Menus.CutscenePlayer;

namespace Rattletrap.Game.Menus;

// Making the buttons and placing them.
public sealed partial class LevelSelector
{
    /// <summary>Shares of the screen's height, from the bottom.</summary>
    const float TopRow = 0.75f, RowPitch = 0.22f;

    /// <summary>Columns are a seventh of the screen apart, but at least a share of its width and at most one of its height.</summary>
    const float ColumnShare = 1 / 7f, LeastColumnShare = 80 / 1024f, MostColumnShare = 160 / 768f;

    /// <summary>The way from a cutscene's button to its level's, which shrinks on screens narrower than the aspect.</summary>
    const float CutsceneOffset = 4, CutsceneAspect = 1.45f;

    ButtonGrid m_buttonGrid = null!;
    /// <summary>
    /// Zero until the first layout; the base class lays out again when the screen's size differs
    /// from these.
    /// </summary>
    int m_currentScreenWidth, m_currentScreenHeight;

    protected override SceneObject Pivot => m_buttonGrid.Owner;

    protected override float Slack => PageWidth / 4;

    protected override Resolution LaidOutFor
    {
        get => new(m_currentScreenWidth, m_currentScreenHeight);
        set => (m_currentScreenWidth, m_currentScreenHeight) = (value.Width, value.Height);
    }

    protected override void PlaceButtons()
    {
        const float Height = ReferenceScreen.DefaultCameraHeight;
        // The upper limit takes over once the page is wider than about 1.46 times its height,
        // since 7 * 160 / 768 = 1.458.
        float pitch = Maths.Clamp(PageWidth * ColumnShare, PageWidth * LeastColumnShare, Height * MostColumnShare);
        for (int i = 0; i < m_levels.Count; i++)
        {
            // Centres the columns on the page: with five, they run from -2 to 2. This needs the
            // grid's horizontalCount to equal m_levelsPerRow.
            float column = i % m_levelsPerRow - (m_buttonGrid.horizontalCount - 1) / 2f;
            int row = i % m_levelsPerPage / m_levelsPerRow;
            // The integer division gives the page: with 15 levels a page in rows of 5, level 17
            // lies on page 1, row 0, column 2. Subtracting 0.5 turns a share from the bottom into
            // one from the middle, so the rows lie at 0.25, 0.03 and -0.19 of the height.
            Pivot.Children[i].LocalPosition = new Vector3(pitch * column + i / m_levelsPerPage * PageWidth, Height * (TopRow - 0.5f - RowPitch * row), 0);
        }
        FitDarkLayers();
    }

    protected override void OnFrame()
    {
        // Moves the pivot or lays out anew first, so that the cutscene buttons below follow this
        // frame's positions and do not lag.
        base.OnFrame();
        float offset = CutsceneOffset * Math.Min(1, Screen.Aspect / CutsceneAspect);
        StandBeside(m_startingCutsceneButton, 0, -offset);
        StandBeside(m_midCutsceneButton, m_midCutsceneButtonPage * LevelInfo.LevelsPerPage, -offset);
        StandBeside(m_endingCutsceneButton, m_levels.Count - 1, offset);
    }

    void StandBeside(SceneObject? button, int level, float offset)
    {
        // Without levels the ending button asks for level -1, which the range check turns away.
        if (button is { IsActive: true } && level >= 0 && level < m_levels.Count)
            button.Position = Pivot.Children[level].Position + Vector3.UnitX * offset;
    }

    void CreateButtons()
    {
        m_buttonGrid.Clear();
        for (int i = 0; i < m_levels.Count; i++)
        {
            SceneObject button = Scene.Spawn(LevelInfo.IsStarLevel(i) ? m_levelJokerButtonTemplate : m_levelButtonTemplate, Pivot);
            button.Name = "LevelButton";
            m_buttonGrid.AddButton(button.Require<Button>());
            if (LevelInfo.IsLevelUnlocked(EpisodeIndex, i))
                Unlock(button, i);
            else
                Lock(button, i);
        }

        CoverComingSoonPages();
        // A cutscene gets its own button after it was played; until then Unlock makes a level's
        // button lead to the opening or middle one.
        m_startingCutsceneButton.SetActive(WasPlayed(OpeningCutscene));
        m_midCutsceneButton?.SetActive(WasPlayed(MidCutscene));
        m_endingCutsceneButton.SetActive(WasPlayed(EndingCutscene));
    }

    void Unlock(SceneObject button, int index)
    {
        button.Child("LevelNumber").Write(DifferentiatedLevelLabel(index));
        button.Child("Lock").SetActive(false);
        // Looked up leniently, because a button may lack this child.
        button.Find("StarSetsLocked")?.SetActive(false);
        StarSets.Show(button, GameProgress.GetStars(m_levels[index].sceneName));

        // The first level and the first of the second page lead to their cutscene until it was
        // played; after that the guards fail and they load like the others. The choice holds until
        // the buttons are made again.
        string method = index switch
        {
            0 when !WasPlayed(OpeningCutscene) => nameof(LoadOpeningCutscene),
            LevelInfo.LevelsPerPage when MidCutscene is not null && !WasPlayed(MidCutscene) => nameof(LoadMidCutscene),
            _ => LevelInfo.IsStarLevel(index) ? nameof(LoadStarLevel) : nameof(LoadLevel),
        };
        // Written in the invariant culture because Choose parses the index back that way.
        button.Require<Button>().MethodToCall.SetMethod(this, method, index.ToString(CultureInfo.InvariantCulture));
    }

    void Lock(SceneObject button, int index)
    {
        button.Child("LevelNumber").SetActive(false);
        button.Child("StarSets").SetActive(false);
        if (!LevelInfo.IsStarLevel(index))
            return;
        // Star levels open by stars, so a locked one shows how many are collected out of those
        // needed.
        LevelInfo.GetStarLevelStars(EpisodeIndex, index, out int collected, out int needed);
        button.Child("StarSetsLocked/StarsCollected").Write(StarSets.Tally(collected, needed));
    }
}
