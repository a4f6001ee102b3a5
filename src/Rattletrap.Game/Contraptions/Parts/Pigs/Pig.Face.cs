/*
 * Runs the pig's face: expressions and their voices, blinks, pupils and the turn of the head.
 * SetExpression changes the current expression, and PlayAnimation wraps it in a routine that
 * raises m_isPlayingAnimation, during which FeelTheRide leaves the face alone. MoveFace works on
 * every frame, adding a slow drift to the gaze in m_lookDirection. WakeFace must come before all
 * of these, as it finds the objects they use.
 */
namespace Rattletrap.Game.Contraptions;

public sealed partial class Pig
{
    const float GazeWander = 0.2f;
    const float GazeWanderRate = 0.75f;
    const float PupilReach = 0.035f;
    const float IdlePupilReach = 0.04f;
    const float FlatFace = 0.01f;

    /// <summary>What the faces of both pigs can show.</summary>
    public enum Expressions { Normal, Laugh, Grin, Fear, Fear2, Hit, Blink, FearfulGrin, Chew, WaitForFood, Burp, Snooze, Panting, MAX }

    /// <summary>The voice that goes with each expression during a run.</summary>
    public List<Expression> m_expressions = [];

    FaceRotation m_faceRotation = null!;
    SpriteAnimation m_faceAnimation = null!;
    SceneObject m_pupilMover = null!;
    SoundSource? m_currentSound;
    Routine? m_timedExpression;

    /// <summary>Whether a timed expression holds the face.</summary>
    bool m_isPlayingAnimation;
    float m_expressionSetTime;
    float m_blinkTimer;
    bool m_faceZFlattened;
    Expressions m_currentExpression;

    public Expressions CurrentExpression => m_currentExpression;

    float ExpressionAge => Clock.Time - m_expressionSetTime;

    /// <summary>The face animation that shows an expression.</summary>
    public static string AnimationNameOf(Expressions expression) => expression switch
    {
        Expressions.Fear => "Fear_1",
        Expressions.Fear2 => "Fear_2",
        _ => expression.ToString(),
    };

    /// <summary>Holds an expression for a while, and then returns to the normal one.</summary>
    public void PlayAnimation(Expressions expression, float seconds)
    {
        // An older routine left running would set the face to Normal in the middle of the new
        // expression.
        m_timedExpression?.Stop();
        m_timedExpression = StartRoutine(AnimationRoutine(expression, seconds));
    }

    public void SetExpression(Expressions expression)
    {
        if (expression == m_currentExpression)
            return;
        (m_currentExpression, m_expressionSetTime) = (expression, Clock.Time);
        m_faceAnimation.Play(AnimationNameOf(expression));
        // With no level manager the pattern fails as well, and the pig stays silent.
        if (levelManager is { m_gameState: not LevelManager.GameState.Building })
            Speak(expression);
    }

    void Speak(Expressions expression)
    {
        // The first entry for the expression counts. If there is none, or it has no sounds, a
        // voice already playing goes on.
        if (m_expressions.Find(entry => entry.type == expression) is not { sound.Length: > 0 } voice)
            return;
        m_currentSound.IfExists()?.Stop();
        m_currentSound = AudioManager.Instance.SpawnOneShotEffect(voice.sound, Owner);
    }

    IEnumerator<Wait> AnimationRoutine(Expressions expression, float seconds)
    {
        m_isPlayingAnimation = true;
        SetExpression(expression);
        yield return Wait.Seconds(seconds);
        // Also restarts ExpressionAge, so the ride cannot choose another face until ShortestMood
        // has passed.
        SetExpression(Expressions.Normal);
        m_isPlayingAnimation = false;
    }

    void WakeFace()
    {
        SceneObject face = m_visualizationPart.Child("Face");
        m_faceRotation = face.Require<FaceRotation>();
        m_faceAnimation = face.GetInTree<SpriteAnimation>()!;
        m_pupilMover = face.Child("PupilMover");
        m_lookDirectionChangeTime = NextGlanceTime();
        // Gives the pig a reach of attention before the first DragStartedEvent sets one.
        m_lookAtDraggedPartDistance = RandomAttention();
    }

    /// <returns>Whether the pig has blinked in this frame.</returns>
    bool MoveFace()
    {
        float drift = GazeWanderRate * Clock.Time;
        // The two axes follow different paths through the noise, so they drift apart. For noise
        // between 0 and 1, each strays at most 0.1 from the look direction.
        Vector2 wander = new Vector2(Noise.Perlin(drift, 0) - 0.5f, Noise.Perlin(0, drift) - 0.5f) * GazeWander;
        m_faceRotation.SetTargetDirection((m_lookDirection + wander).WithZ(0));

        m_blinkTimer -= Clock.DeltaTime;
        // The timer runs on under other expressions, so an overdue blink comes as soon as the face
        // is Normal again.
        if (m_blinkTimer > 0 || m_currentExpression != Expressions.Normal)
            return false;
        // Played past SetExpression, so the expression stays Normal and its age is kept. The
        // caller must not pick a mood in this frame, or it could replace the blink at once.
        m_faceAnimation.Play(AnimationNameOf(Expressions.Blink));
        m_pupilMover.LocalPosition = (m_playerIsDraggingPart ? m_lookTargetDirection * PupilReach : Dice.InUnitDisc() * IdlePupilReach).WithZ(0);
        m_blinkTimer = Dice.Between(1.5f, 4f);
        return true;
    }

    void FlattenFaceOnceLoose()
    {
        // Waits until the pig has no joint; the flag then keeps the face from being scaled again
        // on later frames.
        if (m_faceZFlattened || Owner.Get<Joint>() is not null)
            return;
        m_faceZFlattened = true;
        m_faceRotation.ScaleFaceZ(FlatFace);
    }
}

public sealed partial class Pig
{
    /// <summary>The sounds of which the pig makes one when it takes on an expression.</summary>
    public sealed class Expression
    {
        public Expressions type;
        public SoundSource[] sound = [];
    }
}

/// <summary>The sounds of which a pig makes one when it takes on an expression.</summary>
public sealed class PigExpressionSound
{
    public Pig.Expressions expression;
    public SoundSource[] soundFx = [];
}
