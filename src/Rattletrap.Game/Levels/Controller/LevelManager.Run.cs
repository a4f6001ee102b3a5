/*
 * Carries a run from the prototype to the finished level. Entering the Running state calls
 * StartRun, which clones the prototype and starts the copy; OnFrame then calls CountRunTime for as
 * long as the state is Running. Parts that reach the goal are gathered in m_partsInGoal, from
 * which PlayerHasRequiredObjects tells whether the cargo is complete. NotifyGoalReached fixes the
 * time, moves to Completed and works out the score.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Levels;

// A run, from its start to the goal.
public sealed partial class LevelManager
{
    /// <summary>The clock starts once the pig has come this far, so that settling on the ground costs no time.</summary>
    const float StartingDistance = 1;
    const int ScorePerPart = 500;

    [Transient] public int m_totalAvailableParts;
    [Transient] public int m_totalDestroyedParts;
    [Transient] public float m_timeElapsed;
    [Transient] public float m_completionTime;
    [Transient] public bool m_completedLevel;
    [Transient] public int m_totalScore;
    [Transient] public bool m_newHighscore;
    [Transient] public int m_starCollected;

    /// <summary>
    /// The kinds of part that have reached the goal in this run. StartRun empties it.
    /// </summary>
    readonly HashSet<PartType> m_partsInGoal = [];
    Vector3 m_pigStartPosition;
    bool m_timeStarted;

    public float TimeElapsed
    {
        get => m_timeElapsed;
        set => m_timeElapsed = value;
    }

    public bool TimeStarted => m_timeStarted;

    public float CompletionTime => m_completionTime;

    public bool HasCompleted => m_completedLevel;

    public int TotalScore => m_totalScore;

    LevelComplete? CompletionScreen => m_inGameGui?.Find("InGameLevelCompleteMenu")?.Get<LevelComplete>();

    public void NotifyStarCollected(Star star) => m_starCollected++;

    public void NotifyGoalReachedByPart(PartType partType)
    {
        // Add returns false for a kind that is already in, so only the pig's first arrival turns
        // the camera to cargo still on its way.
        if (!m_partsInGoal.Add(partType) || partType != PartType.Pig)
            return;
        FollowMissingCargo(PartType.Egg);
        FollowMissingCargo(PartType.Pumpkin);
    }

    public bool PlayerHasRequiredObjects() =>
        m_partsInGoal.Contains(PartType.Pig)
        && m_partsInGoal.Contains(EggRequired() ? PartType.Egg : PumpkinRequired() ? PartType.Pumpkin : PartType.Pig);

    /// <summary>Completes the level. The level-complete screen judges the challenges and stores the stars.</summary>
    public void NotifyGoalReached()
    {
        m_completedLevel = true;
        m_completionTime = m_timeElapsed;
        if (CompletionScreen is { } screen)
        {
            // The screen gets its goal and challenges before the state changes, so that they are
            // in place when listeners hear of Completed.
            screen.m_goal = GoalChallenge;
            screen.m_challenges = m_challenges;
        }
        Menus?.ShowCurrentMenu(false);
        SetGameState(GameState.Completed);
        m_contraptionRunning?.TurnOffAllPoweredParts();
        PlayVictorySound();

        // The score depends on the available parts alone: 12 parts give 6000. Only a higher score
        // than the stored one counts as new, not an equal one.
        m_totalScore = ScorePerPart * m_totalAvailableParts;
        string scoreKey = SceneName + "_score";
        if (m_totalScore > GameProgress.GetInt(scoreKey, 0))
        {
            GameProgress.SetInt(scoreKey, m_totalScore);
            m_newHighscore = true;
        }
    }

    void StartRun()
    {
        Unpause();
        m_timeElapsed = 0;
        m_timeStarted = false;
        m_partsInGoal.Clear();
        // Without a pig the start point serves as the place from which the distance is measured.
        m_pigStartPosition = m_contraptionProto.FindPig()?.Owner.Position ?? StartPoint;
        m_constructionUI?.SetEnabled(false, false);

        // A power-up lasts for one run: it goes with the copy, and the prototype loses it.
        bool isGlued = TakeGlueFromPrototype();
        // The glue is off the prototype before the cloning and is put on the copy below. Magnet
        // and turbo charge travel with the clone, so they may be cleared on the prototype only
        // after it.
        Contraption running = m_contraptionRunning = m_contraptionProto.Clone();
        m_contraptionProto.SetVisible(false);
        m_contraptionProto.HasSuperMagnet = false;
        m_contraptionProto.ResetTurboCharge();
        running.StartContraption();
        if (isGlued)
        {
            running.MakeUnbreakable();
            running.Owner.Add<SuperGlueVisualization>().ShowSuperGlue(running);
        }
        RefundIdleTurboCharge(running);
        // Saving comes after the refund, so a turbo charge given back is already off the copy.
        running.SaveContraption();
    }

    void CountRunTime()
    {
        // The frame in which the pig passes the distance only starts the clock; time is added from
        // the next frame on.
        if (m_timeStarted)
            m_timeElapsed += Clock.DeltaTime;
        else if (m_contraptionRunning?.m_pig is { } pig)
            m_timeStarted = Vector3.Distance(pig.Owner.Position, m_pigStartPosition) >= StartingDistance;
    }

    void FollowMissingCargo(PartType cargo)
    {
        if (Requires(cargo) && !m_partsInGoal.Contains(cargo) && m_contraptionRunning is { } running)
            running.SetCameraTarget(running.FindPart(cargo));
    }
}
