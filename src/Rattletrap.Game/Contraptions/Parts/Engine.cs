/*
 * Keeps one running flag, which SetEnabled writes and OnFrame turns into a looping sound and a
 * shaking picture. Initialize has to come before SetEnabled, because it stores the child object
 * and the resting position that stopping restores. Detaching marks the engine broken, after which
 * SetEnabled turns down each request to start.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>Powers the piece that it sits in. It pushes nothing itself, and runs while one of the powered parts is on.</summary>
public sealed class Engine : BasePart
{
    const float Shake = 0.1f;
    const float IdlePitch = 0.8f;
    const float PitchPerEngine = 0.1f;

    public ParticleEmitter? smokeEmitter;
    public ParticleEmitter? flameEmitter;

    SceneObject m_visualizationPart = null!;
    Vector3 m_visualizationPartPosition;
    SceneObject? loopingSound;
    SoundSource m_engineSound = null!;
    bool m_running;
    bool m_engineBroken;

    public override bool CanBeEnabled() => true;

    public override bool HasOnOffToggle() => true;

    public override bool IsEnabled() => m_running;

    public override bool CanBeEnclosed() => true;

    public override bool ValidatePart() => m_enclosedInto is not null;

    public override void Initialize()
    {
        Machine.m_enginesAmount++;
        m_visualizationPart = Owner.Children[0];
        m_visualizationPartPosition = m_visualizationPart.LocalPosition;
    }

    public override void SetEnabled(bool enabled)
    {
        m_running = enabled && !m_engineBroken;
        smokeEmitter?.Run(m_running);
        flameEmitter?.Run(m_running);
        // The shake may have left the picture off its place, so stopping puts it back.
        if (!m_running)
            m_visualizationPart.LocalPosition = m_visualizationPartPosition;
    }

    /// <summary>An engine that has fallen out of its frame never runs again.</summary>
    public override void OnDetach()
    {
        m_engineBroken = true;
        Machine.m_enginesAmount--;
        SetEnabled(false);
    }

    protected override void OnTouch()
    {
        // A touch goes to the powered parts of the connected piece first; the engine toggles
        // itself only when that call returns 0.
        if (Machine.ActivateAllPoweredParts(m_connectedComponent) == 0)
            SetEnabled(!m_running);
    }

    protected override void OnStart() => m_engineSound = m_partType switch
    {
        PartType.EngineSmall => Sounds.electricEngine,
        PartType.EngineBig => Sounds.V8Engine,
        _ => Sounds.engine,
    };

    protected override void OnFrame()
    {
        if (m_running && loopingSound is null)
        {
            loopingSound = AudioManager.Instance.SpawnCombinedLoopingEffect(m_engineSound, Owner);
            // Worked out once as the loop starts: one engine gives 0.9, two give 1, and the clamp
            // holds more engines at 1.
            loopingSound.Require<SoundSource>().Pitch = Maths.Clamp01(IdlePitch + PitchPerEngine * Machine.m_enginesAmount);
        }
        else if (!m_running && loopingSound is not null)
        {
            AudioManager.Instance.RemoveCombinedLoopingEffect(m_engineSound, loopingSound);
            // Clearing the reference lets the next start spawn a new loop.
            loopingSound = null;
        }
        if (m_running)
            PlayEngineAnimation();
    }

    /// <summary>Shakes the engine's look about where it stood when the machine started.</summary>
    void PlayEngineAnimation()
    {
        // No shake while game time stands still. Each offset starts from the stored position, so
        // the shakes never add up to a drift.
        if (Clock.DeltaTime > 0)
            m_visualizationPart.LocalPosition = m_visualizationPartPosition + (Dice.InUnitDisc() * Shake).WithZ(0);
    }
}
