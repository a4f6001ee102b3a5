/*
 * Counts a random delay down frame by frame, plays the Blink animation when it runs out, and draws
 * the next delay.
 */
namespace Rattletrap.Game.Levels;

/// <summary>Makes the pig of the level-complete screen blink now and then.</summary>
public sealed class LevelEndPig : Component
{
    public float m_minBlinkAnimationDelay;
    public float m_maxBlinkAnimationDelay;

    float m_blinkAnimationTimer;

    protected override void OnStart() => Rewind();

    protected override void OnFrame()
    {
        m_blinkAnimationTimer -= Clock.DeltaTime;
        if (m_blinkAnimationTimer > 0)
            return;
        // A fresh delay replaces what is left of the old one, so a long frame yields one blink,
        // not several.
        Rewind();
        Owner.Require<SpriteAnimation>().Play("Blink");
    }

    void Rewind() => m_blinkAnimationTimer = Dice.Between(m_minBlinkAnimationDelay, m_maxBlinkAnimationDelay);
}
