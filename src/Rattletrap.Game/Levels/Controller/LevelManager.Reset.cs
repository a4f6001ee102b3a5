namespace Rattletrap.Game.Levels;

// Whatever a run can change is kept as a hidden master, and played as a copy that each return to building renews.
public sealed partial class LevelManager
{
    readonly List<Goal> m_goals = [];
    readonly List<SceneObject> m_dynamicObjects = [];

    /// <summary>The copies of the movable objects in play.</summary>
    readonly List<SceneObject> m_dynamicObjectClones = [];

    /// <summary>What the run has added to them, such as the birds that a split makes.</summary>
    readonly List<SceneObject> m_temporaryDynamicObjects = [];

    SceneObject m_collectibleBackup = null!;

    public SceneObject? GetGoal(int goalId) => m_goals.Find(goal => goal.GoalId == goalId && goal.Exists())?.Owner;

    /// <summary>Has an object that the run spawned removed at the next reset.</summary>
    public void AddTemporaryDynamicObject(SceneObject spawned) => m_temporaryDynamicObjects.Add(spawned);

    static void Discard(SceneObject played)
    {
        if (!played.Exists())
            return;
        played.SetActive(false);
        played.Destroy();
    }

    static SceneObject PutInPlay(SceneObject master)
    {
        SceneObject copy = Scene.Spawn(master, master.Position, master.Rotation);
        copy.LocalScale = master.WorldScale;
        copy.SetActive(true);
        return copy;
    }

    void StashDynamicObjects()
    {
        m_dynamicObjects.AddRange(Scene.FindAll<DynamicObject>().Select(marker => marker.Owner));
        m_dynamicObjects.ForEach(master => master.SetActive(false));
    }

    void StashGoals()
    {
        // The stash is off, so that the masters in it never wake.
        m_collectibleBackup = Scene.Create("CollectibleStash", Owner);
        m_collectibleBackup.SetActive(false);
        foreach ((int index, Goal goal) in Scene.FindAll<Goal>().Index())
        {
            goal.Owner.SetParent(null);
            goal.GoalId = index + 1;
            Scene.Spawn(goal.Owner, goal.Owner.Position, goal.Owner.Rotation, m_collectibleBackup).SetActive(false);
        }
    }

    void SetupCollectibles()
    {
        Scene.FindAll<Goal>().ForEach(goal => Discard(goal.Owner));
        m_goals.Clear();
        foreach (SceneObject master in m_collectibleBackup.Children)
            m_goals.Add(PutInPlay(master).Require<Goal>());
        Scene.FindAll<OneTimeCollectable>().ForEach(collectable => collectable.ResetToStartPosition());
    }

    void SetupDynamicObjects()
    {
        m_dynamicObjectClones.ForEach(Discard);
        m_dynamicObjectClones.Clear();
        m_temporaryDynamicObjects.ForEach(Discard);
        m_temporaryDynamicObjects.Clear();
        m_dynamicObjectClones.AddRange(m_dynamicObjects.Select(PutInPlay));
    }

    void StopRunningContraption()
    {
        if (m_contraptionRunning is { } running)
        {
            running.StopContraption();
            Discard(running.Owner);
            m_contraptionRunning = null;
        }
        Scene.FindAllTagged("ParticleEmitter").ForEach(leftover => leftover.Destroy());
    }
}
