/*
 * Chooses the boar's expressions while he is left alone and plays each expression together with
 * its sound. PassTime runs two clocks in turn, one for how long he has been idle and one for the
 * gap between idle expressions, and hands its pick to Show. Show is also what eating and missing
 * use, and it falls back to m_defaultExpression afterwards.
 */
using Expressions = Rattletrap.Game.Contraptions.Pig.Expressions;

namespace Rattletrap.Game.Menus;

// The boar's faces and noises, and what he does when left alone.
public sealed partial class DessertSelector
{
    public float m_IdleTimeout = 5;
    public float m_IdleAnimTimeoutMin = 5;
    public float m_IdleAnimTimeoutMax = 10;
    public Expressions[] m_IdleExpressions = [Expressions.Blink, Expressions.Panting, Expressions.Laugh, Expressions.Snooze];
    public List<PigExpressionSound> expressionSounds = [];

    bool m_IsIdleEnabled = true;
    float m_IdleTime;
    float m_IdleAnimTime;
    /// <summary>
    /// Starts at 0, so the first idle expression comes as soon as the idle timeout is reached.
    /// Later gaps are drawn at random.
    /// </summary>
    float m_CurIdleAnimTimeOut;
    SoundSource? m_LastExpressionSound;
    Expressions m_LastAudioExpression;

    public void SetIdle(bool idle)
    {
        // Only a change from off to on restarts the wait, so repeated calls with true do not
        // postpone it.
        if (idle && !m_IsIdleEnabled)
            m_IdleTime = 0;
        m_IsIdleEnabled = idle;
    }

    void PassTime()
    {
        if (!m_IsIdleEnabled)
            return;
        // Capped at the timeout, where it stays until SetIdle resets it.
        m_IdleTime = MathF.Min(m_IdleTime + Clock.DeltaTime, m_IdleTimeout);
        if (m_IdleTime < m_IdleTimeout)
            return;
        m_IdleAnimTime += Clock.DeltaTime;
        if (m_IdleAnimTime <= m_CurIdleAnimTimeOut)
            return;
        (m_IdleAnimTime, m_CurIdleAnimTimeOut) = (0, Dice.Between(m_IdleAnimTimeoutMin, m_IdleAnimTimeoutMax));
        StartRoutine(Show(Dice.Pick(m_IdleExpressions)));
    }

    /// <summary>An expression with its sound, for some seconds or else for the length of its animation.</summary>
    IEnumerator<Wait> Show(Expressions expression, float? seconds = null)
    {
        PlayBigPigExpressionAudioEffect(expression);
        yield return Wait.For(StartRoutine(seconds is { } time ? m_bigPig.PlayAnimation(expression, time) : m_bigPig.PlayAnimation(expression)));

        // Another expression may have taken over meanwhile, as the burp does from the chewing.
        if (m_bigPig.CurrentExpression == expression)
            m_bigPig.SetExpression(m_defaultExpression);
    }

    void PlayBigPigExpressionAudioEffect(Expressions expression)
    {
        // While the last sound exists, the same expression does not start it again. The waiting
        // sound is cut off by another expression, but other sounds play on.
        if (m_LastExpressionSound.Exists())
        {
            if (m_LastAudioExpression == expression)
                return;
            if (m_LastAudioExpression == Expressions.WaitForFood)
                m_LastExpressionSound.Stop();
        }
        // The pattern needs at least one sound, so Pick never gets an empty list. An expression
        // without sounds leaves the remembered one in place.
        if (expressionSounds.Find(entry => entry.expression == expression) is { soundFx: [_, ..] sounds })
            (m_LastExpressionSound, m_LastAudioExpression) = (AudioManager.Instance.Play2dEffect(Dice.Pick(sounds)), expression);
    }
}
