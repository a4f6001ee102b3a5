using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Screens;

/// <summary>Taps a part that can be turned until the player has turned it the right way. Each level teaches this once.</summary>
public sealed class RotationTutorial : Lesson
{
    const float StartDelay = 1;
    const float TapTime = 0.5f;

    static readonly PartType[] s_acceptableParts = [PartType.FizzBottle, PartType.SpringBoxingGlove, PartType.GrapplingHook];

    /// <summary>The finger stays below the middle, so as not to hide which way the part faces.</summary>
    static readonly Vector3 s_fingerOffset = new(0, -0.3f, 0);

    /// <summary>The rotation that completes the lesson.</summary>
    public GridRotation m_originalTargetRotation;

    BasePart? m_targetPart;
    Vector3 m_originalTargetPosition;
    float m_startTimer;

    static string CompletedKey => SceneName + "_Rotation_Tutorial_Completed";

    protected override void OnStart()
    {
        if (GameProgress.GetBool(CompletedKey))
            DestroyComponent();
        else
            base.OnStart();
    }

    protected override void SetupTutorial() => m_startTimer = StartDelay;

    protected override void Teach()
    {
        if (!IsPlaying)
        {
            AwaitPart();
        }
        else if (!m_targetPart.Exists())
        {
            Play(null);
            m_startTimer = StartDelay;
        }
        else if (m_targetPart.m_gridRotation == m_originalTargetRotation)
        {
            Play(null);
            GameProgress.SetBool(CompletedKey, true);
            DestroyComponent();
        }
        else if (m_targetPart.Owner.Position != m_originalTargetPosition)
        {
            PointAt(m_targetPart);
        }
    }

    void AwaitPart()
    {
        foreach (PartType type in s_acceptableParts)
        {
            if (Prototype.FindPart(type) is not { } part)
                continue;
            m_startTimer -= Clock.DeltaTime;
            if (m_startTimer <= 0)
                PointAt(part);
            return;
        }
    }

    void PointAt(BasePart part)
    {
        (m_targetPart, m_originalTargetPosition) = (part, part.Owner.Position);
        Vector3 spot = hudCamera!.ScreenToWorld(Camera.Main!.WorldToScreen(m_originalTargetPosition + s_fingerOffset));
        Play(NewTimeline().Move(TapTime, spot).Press().Wait(TapTime));
    }
}
