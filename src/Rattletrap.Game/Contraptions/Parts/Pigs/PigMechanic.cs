namespace Rattletrap.Game.Contraptions;

/// <summary>The pig with the wrench who is at work while a contraption builds itself.</summary>
public sealed class PigMechanic : Component
{
    public float m_minWrenchAnimationDelay, m_maxWrenchAnimationDelay;
    public float m_minBlinkAnimationDelay, m_maxBlinkAnimationDelay;

    float m_wrenchAnimationTimer;
    float m_blinkAnimationTimer;

    ClipPlayer Body => field ??= Owner.Child("Pig").Require<ClipPlayer>();

    ClipPlayer Wrench => field ??= Owner.Child("Wrench").Require<ClipPlayer>();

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
            Body.Owner.GetInTree<SpriteAnimation>()?.Play(Pig.AnimationNameOf(Pig.Expressions.Blink));
        }
    }

    float WrenchDelay() => Dice.Between(m_minWrenchAnimationDelay, m_maxWrenchAnimationDelay);

    float BlinkDelay() => Dice.Between(m_minBlinkAnimationDelay, m_maxBlinkAnimationDelay);
}
