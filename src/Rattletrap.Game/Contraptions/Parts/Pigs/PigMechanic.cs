/*
 * Keeps the mechanic busy with two separate countdowns, one that plays the wrench and body clips
 * together and one that makes him blink. OnWake finds the objects, OnStart draws the first delays,
 * and OnFrame counts down and draws the next. SetTime puts both clips at the same moment, so that
 * they stay in step.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>The pig with the wrench who is at work while a contraption builds itself.</summary>
public sealed class PigMechanic : Component
{
    public float m_minWrenchAnimationDelay, m_maxWrenchAnimationDelay;
    public float m_minBlinkAnimationDelay, m_maxBlinkAnimationDelay;

    float m_wrenchAnimationTimer;
    float m_blinkAnimationTimer;
    SceneObject m_pig = null!;
    SpriteAnimation? m_blinkAnimation;
    SceneObject m_wrench = null!;

    /// <summary>
    /// Looked up on first use and then kept, so it must not be read before OnWake has found the
    /// pig.
    /// </summary>
    ClipPlayer Body => field ??= m_pig.Require<ClipPlayer>();

    ClipPlayer Wrench => field ??= m_wrench.Require<ClipPlayer>();

    public void SetTime(float seconds)
    {
        Wrench["PigMechanicWrench"].Time = seconds;
        Body["PigMechanic"].Time = seconds;
    }

    public void Play()
    {
        Wrench.Play();
        Body.Play();
    }

    protected override void OnWake()
    {
        m_pig = Owner.Child("Pig");
        m_blinkAnimation = m_pig.GetInTree<SpriteAnimation>();
        m_wrench = Owner.Child("Wrench");
    }

    /// <summary>
    /// Without these first draws both timers would start at zero and run out on the first frame.
    /// </summary>
    protected override void OnStart() => (m_wrenchAnimationTimer, m_blinkAnimationTimer) = (WrenchDelay(), BlinkDelay());

    protected override void OnFrame()
    {
        m_wrenchAnimationTimer -= Clock.DeltaTime;
        if (m_wrenchAnimationTimer <= 0)
        {
            m_wrenchAnimationTimer = WrenchDelay();
            Play();
        }
        m_blinkAnimationTimer -= Clock.DeltaTime;
        if (m_blinkAnimationTimer <= 0)
        {
            m_blinkAnimationTimer = BlinkDelay();
            m_blinkAnimation?.Play(Pig.AnimationNameOf(Pig.Expressions.Blink));
        }
    }

    float WrenchDelay() => Dice.Between(m_minWrenchAnimationDelay, m_maxWrenchAnimationDelay);

    float BlinkDelay() => Dice.Between(m_minBlinkAnimationDelay, m_maxBlinkAnimationDelay);
}
