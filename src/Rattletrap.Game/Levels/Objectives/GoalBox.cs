namespace Rattletrap.Game.Levels;

/// <summary>The finish, which completes the level once the pig and any cargo have arrived.</summary>
public sealed class GoalBox : Goal
{
    const float FlagScrollSpeed = 0.25f;
    const float BobHeight = 0.25f;
    const float BobRate = 3;

    /// <summary>The chequered band across the finish; its texture runs upward.</summary>
    public SceneObject m_flagObject = null!;

    /// <summary>The trophy that bobs over the finish.</summary>
    public SceneObject? m_goalAchievement;
    public ParticleEmitter m_goalParticles = null!;

    /// <summary>Thrown when the level is won.</summary>
    public ParticleEmitter? m_confetti;

    Material m_flagVisualization = null!;
    Vector3 origGoalPosition;

    public bool Collected { get; private set; }

    public bool Disabled { get; private set; }

    public void DisableGoal()
    {
        Disabled = true;
        Owner.Require<Collider>().Enabled = false;
    }

    protected override void OnStart()
    {
        m_flagVisualization = m_flagObject.Require<Graphic>().Material;
        origGoalPosition = m_goalAchievement?.Position ?? default;
    }

    protected override void OnFrame()
    {
        m_flagVisualization.TextureOffset = new Vector2(0, (m_flagVisualization.TextureOffset.Y - FlagScrollSpeed * Clock.DeltaTime) % 1);
        m_goalAchievement?.Position = origGoalPosition + Vector3.UnitY * BobHeight * MathF.Sin(BobRate * Clock.Time);
    }

    public override void OnGoalEnter(BasePart part)
    {
        if (Collected || levelManager is not { } level)
            return;
        level.NotifyGoalReachedByPart(part.m_partType);
        if (!level.PlayerHasRequiredObjects())
            return;

        m_flagObject.Get<ClipPlayer>()?.Play();
        m_goalAchievement?.Get<ClipPlayer>()?.Play();
        m_goalParticles.Stop();
        m_confetti?.Play();
        level.NotifyGoalReached();
        Collected = true;
        EventManager.Send(new ObjectiveAchieved());
        DisableGoal();
    }
}
