using Expressions = Rattletrap.Game.Contraptions.Pig.Expressions;

namespace Rattletrap.Game.Contraptions;

public sealed partial class BigPig
{
    const float PupilReach = 0.05f;
    const float FlatFace = 0.01f;

    /// <summary>A preview of a meal lasts this long, whatever time is asked for.</summary>
    const float EatingPreviewTime = 1;

    public SoundSource[] FearAudio = [];
    public SoundSource[] HitAudio = [];

    /// <summary>The eyes follow the pointer instead of wandering.</summary>
    public bool followMouse;

    FaceRotation m_faceRotation = null!;
    SpriteAnimation m_faceAnimation = null!;
    SceneObject m_pupilMover = null!;
    SoundSource? m_currentSound;
    float m_expressionSetTime;
    float m_blinkTimer;
    float m_phase;
    bool m_isPlayingAnimation;
    bool m_faceZFlattened;
    Expressions m_currentExpression;

    public Expressions CurrentExpression => m_currentExpression;

    /// <summary>The face animation of an expression; the boar has none for his grins and his second fear.</summary>
    public static string? ExpressionToAnimationName(Expressions expression) => expression switch
    {
        Expressions.Grin or Expressions.Fear2 or Expressions.FearfulGrin => null,
        Expressions.Fear => "Fear_1",
        _ => expression.ToString(),
    };

    public void SetExpression(Expressions expression)
    {
        if (expression == m_currentExpression)
            return;
        (m_currentExpression, m_expressionSetTime) = (expression, Clock.Time);
        if (AnimationOf(expression) is { } animation)
            m_faceAnimation.Play(animation.name);
        if (expression switch { Expressions.Hit => HitAudio, Expressions.Fear => FearAudio, _ => [] } is [_, ..] voice)
        {
            m_currentSound.IfExists()?.Stop();
            m_currentSound = AudioManager.Instance.SpawnOneShotEffect(voice, Owner);
        }
    }

    /// <summary>Holds an expression against blinks and the ride for a while. It stays afterwards until another is set.</summary>
    public IEnumerator<Wait> PlayAnimation(Expressions expression, float time)
    {
        m_isPlayingAnimation = true;
        SetExpression(expression);
        yield return Wait.Seconds(time);
        m_isPlayingAnimation = false;
    }

    /// <summary>Holds an expression for the length of its face animation, if it has one.</summary>
    public IEnumerator<Wait> PlayAnimation(Expressions expression) =>
        AnimationOf(expression) is { } animation ? PlayAnimation(expression, animation.frames[^1].endTime) : Enumerable.Empty<Wait>().GetEnumerator();

    /// <summary>Shows an expression for a moment, and then another.</summary>
    public void PlayEatingAnimation(Expressions expression, float time, Expressions normalExpression) =>
        StartRoutine(EatingAnimation(expression, normalExpression));

    protected override void OnFrame()
    {
        m_faceRotation.SetTargetDirection(followMouse ? TowardsPointer() : Wander());
        if (!m_isPlayingAnimation)
        {
            bool blinked = BlinkNowAndThen();
            if (m_contraption is not { isRunning: true })
                return;
            if (!blinked)
                SetExpression(SelectExpression());
        }
        if (!m_faceZFlattened && Owner.Get<Joint>() is null)
        {
            m_faceZFlattened = true;
            m_faceRotation.ScaleFaceZ(FlatFace);
        }
    }

    SpriteAnimation.Animation? AnimationOf(Expressions expression) =>
        ExpressionToAnimationName(expression) is { } name ? m_faceAnimation.GetAnimation(name) : null;

    IEnumerator<Wait> EatingAnimation(Expressions expression, Expressions normalExpression)
    {
        yield return Wait.For(StartRoutine(PlayAnimation(expression, EatingPreviewTime)));
        SetExpression(normalExpression);
    }

    void WakeFace()
    {
        SceneObject face = Owner.Child("BigPig/Face");
        m_faceRotation = face.Require<FaceRotation>();
        m_faceAnimation = face.Child("Face").Require<SpriteAnimation>();
        m_pupilMover = face.Child("PupilMover");
    }

    Vector3 TowardsPointer() => (Camera.Main ?? hudCamera) is { } camera ? (camera.ScreenToWorld(Controls.MousePosition) - Owner.Position).WithZ(0) : default;

    /// <summary>One noise sets the pace at which he moves along two others, so that his gaze lingers and then drifts on.</summary>
    Vector3 Wander()
    {
        m_phase += Clock.DeltaTime * MathF.Pow(Maths.Clamp01(Noise.Perlin(Clock.Time * 0.6f, -1.5234f)), 1.5f);
        Vector3 look = new(2 * Noise.Perlin(m_phase, 0.123f) - 1, 2 * Noise.Perlin(m_phase, 5.9123f) - 1, 0);
        return look.Normalized() * MathF.Pow(look.Length(), 1.2f);
    }

    bool BlinkNowAndThen()
    {
        m_blinkTimer -= Clock.DeltaTime;
        if (m_blinkTimer > 0 || m_currentExpression != Expressions.Normal)
            return false;
        m_faceAnimation.Play(ExpressionToAnimationName(Expressions.Blink)!);
        m_pupilMover.LocalPosition = (Dice.InUnitDisc() * PupilReach).WithZ(0);
        m_blinkTimer = Dice.Between(2.5f, 5f);
        return true;
    }
}
