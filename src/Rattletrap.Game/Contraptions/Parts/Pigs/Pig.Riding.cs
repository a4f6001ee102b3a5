/*
 * Gives the pig its moods and its labour once the machine is under way. OnFrame stores the speed
 * in m_currentMagnitude before it calls FeelTheRide, which compares it with that of the frame
 * before; Work and, in a running level, CheckStopped follow. Hits and celebrations hold the face
 * through PlayAnimation, while moods of the ride go through SetExpression and give way to them.
 */
namespace Rattletrap.Game.Contraptions;

public sealed partial class Pig
{
    /// <summary>The change of speed within one frame that counts as a hit.</summary>
    const float Jolt = 5;

    const float HitTime = 1;
    const float CelebrationTime = 3;
    const float ShortestMood = 1;
    const float VerticalThrill = 0.3f;
    const float AirborneTime = 0.25f;
    const float PumpDepth = 0.1f;
    const float RestingPhase = 0.5f;
    const float RelaxPerFrame = 0.1f;
    const float StillRadius = 0.1f;
    const float StillTime = 5;
    const float SideMargin = 0.1f;

    public float speedFunThreshold;
    public float speedFearThreshold;
    public float fallFearThreshold;

    float m_currentMagnitude;
    float m_previousMagnitude;
    float m_workingTime = RestingPhase;
    Vector3 m_stopTestPosition;
    float m_stopTestTimer;
    bool m_replayPulseDone;

    void Celebrate(ObjectiveAchieved _) => PlayAnimation(Expressions.Laugh, CelebrationTime);

    void NoticeInput(UserInputEvent _)
    {
        EventManager.Send(new PulseButtonEvent(UIEvent.Type.Building, pulse: false));
        m_stopTestTimer = 0;
    }

    void FeelTheRide(bool blinked)
    {
        bool jolted = MathF.Abs(m_currentMagnitude - m_previousMagnitude) > Jolt;
        // Stored before the early return, so that speed gathered while an expression is held does
        // not count as a jolt when it ends.
        m_previousMagnitude = m_currentMagnitude;
        if (m_isPlayingAnimation)
            return;
        if (jolted)
        {
            PlayAnimation(Expressions.Hit, HitTime);
            starsLoop.Play();
        }
        else if (!blinked && ExpressionAge >= ShortestMood)
        {
            SetExpression(SelectExpression());
        }
    }

    Expressions SelectExpression()
    {
        Vector3 velocity = m_rigidBody.Velocity;
        // The time off the ground keeps a short hop from looking like a real fall.
        if (-velocity.Y > fallFearThreshold && Clock.SecondsSince(Machine.GetGroundTouchTime(m_connectedComponent)) > AirborneTime)
            return Expressions.Fear2;
        float felt = velocity.Length() + VerticalThrill * MathF.Abs(velocity.Y);
        // Tested from the highest down, which needs a fear threshold above the fun one. With fun
        // at 5 and fear at 10, a felt speed of 6 gives Grin, 8 FearfulGrin and 11 Fear.
        return felt > speedFearThreshold ? Expressions.Fear
            : felt > (speedFunThreshold + speedFearThreshold) / 2 ? Expressions.FearfulGrin
            : felt > speedFunThreshold ? Expressions.Grin
            : Expressions.Normal;
    }

    /// <summary>Sweats and pumps, once a second, while the pig alone powers something.</summary>
    void Work()
    {
        bool working = !Machine.HasComponentEngine(m_connectedComponent) && Machine.HasPoweredPartsRunning(m_connectedComponent);
        sweatLoop.Run(working);
        SceneObject look = m_visualizationPart;
        // A detached pig may still sweat, but it no longer pumps and eases back to its own shape.
        if (working && !m_detached)
        {
            PlayWorkingAnimation();
        }
        else if (look.LocalScale.X > 1.001f)
        {
            // At this phase the pump depth is zero, so the next effort begins without a jump.
            m_workingTime = RestingPhase;
            look.LocalScale = Maths.Mix(look.LocalScale, Vector3.One, RelaxPerFrame);
            look.LocalPosition = Maths.Mix(look.LocalPosition, Vector3.Zero, RelaxPerFrame);
        }
    }

    /// <summary>The pig widens and sinks, and narrows and rises again, once a second.</summary>
    void PlayWorkingAnimation()
    {
        m_workingTime += Clock.DeltaTime;
        // Falls from 0.1 to 0 over the first half second and climbs back over the second. At phase
        // 0.25 it is 0.05, for a width of 1.05 and a height of 0.95.
        float sunk = PumpDepth * MathF.Abs(2 * Maths.Wrap(m_workingTime, 1) - 1);
        m_visualizationPart.LocalScale = new Vector3(1 + sunk, 1 - sunk, 1);
        m_visualizationPart.LocalPosition = new Vector3(0, -sunk, 0);
    }

    void CheckStopped(LevelManager level)
    {
        Vector3 place = Owner.Position;
        // The spot moves only when the pig strays too far from it, so slow creeping counts as
        // motion once it adds up.
        if (Vector3.Distance(place, m_stopTestPosition) > StillRadius)
            (m_stopTestPosition, m_stopTestTimer) = (place, 0);
        else
            m_stopTestTimer += Clock.DeltaTime;
        if (m_stopTestTimer > StillTime && !m_replayPulseDone)
        {
            m_replayPulseDone = true;
            EventManager.Send(new PulseButtonEvent(UIEvent.Type.Building, pulse: true));
        }

        (Vector2 topLeft, Vector2 size) = (level.m_cameraLimits.topLeft, level.m_cameraLimits.size);
        float across = place.X - topLeft.X;
        // For a left edge at 0 and a width of 100, the pig may range from -10 to 110; below the
        // bottom edge there is no margin.
        if (place.Y < topLeft.Y - size.Y || across < -SideMargin * size.X || across > (1 + SideMargin) * size.X)
            level.SetGameState(LevelManager.GameState.Building);
    }
}
