/*
 * Turns physics contacts into effects. The three contact callbacks pass their moment to React,
 * which filters by moment, layer, speed and waiting time, and Perform then carries out each listed
 * action at the touched point.
 */
namespace Rattletrap.Game.Levels;

/// <summary>Plays an effect or a sound where its object is hit.</summary>
public sealed class PlayParticlesOnCollision : QZVBehaviour
{
    /// <summary>The moments of a contact.</summary>
    public enum CollisionEvent { Enter, Stay, Exit }

    /// <summary>What can be done with the template or the sound.</summary>
    public enum Action { PlayByEffectManager, ShowEffectByEffectManager, PlayParticleSystem, InstantiateEffect, SpawnAudioOneShotEffect }

    /// <summary>
    /// Carried out in list order for each accepted point; an action listed twice is performed
    /// twice.
    /// </summary>
    public List<Action> m_ActionList = [];
    public SceneObject m_ParticlesTemplate = null!;
    public SoundSource? m_AudioOneShotEffect;
    public LayerMask m_CollisionLayerMask = LayerMask.All;
    public CollisionEvent m_CollisionEvent;

    /// <summary>The least time between two plays. Enabling the component anew ends the wait.</summary>
    public float m_Timeout;
    public bool m_PlayOnEachContact;
    public float m_MinRelativeSpeed;
    public float m_ZOffset;

    float m_LastPlayTime;

    /// <summary>
    /// Minus infinity makes the time since the last play infinite, so no finite timeout can hold
    /// back the first hit.
    /// </summary>
    protected override void OnEnabled() => m_LastPlayTime = float.NegativeInfinity;

    protected override void OnContactBegin(Contact contact) => React(CollisionEvent.Enter, contact);

    protected override void OnContactStay(Contact contact) => React(CollisionEvent.Stay, contact);

    protected override void OnContactEnd(Contact contact) => React(CollisionEvent.Exit, contact);

    void React(CollisionEvent moment, Contact contact)
    {
        // The speed must exceed the minimum, not just reach it: with a minimum of 0, a contact
        // without relative motion plays nothing.
        if (!Enabled || moment != m_CollisionEvent || !m_CollisionLayerMask.Contains(contact.Other.Owner.Layer)
            || contact.RelativeVelocity.Length() <= m_MinRelativeSpeed)
        {
            return;
        }
        foreach (ContactPoint touch in contact.Points)
        {
            // The wait is checked for each point, and a play resets it. With m_PlayOnEachContact,
            // a positive timeout therefore ends the loop at the second point, while a timeout of 0
            // lets all points play.
            if (Clock.Time - m_LastPlayTime < m_Timeout)
                return;
            foreach (Action action in m_ActionList)
                Perform(action, touch.Point + Vector3.UnitZ * m_ZOffset);
            m_LastPlayTime = Clock.Time;
            if (!m_PlayOnEachContact)
                return;
        }
    }

    void Perform(Action action, Vector3 point)
    {
        switch (action)
        {
            case Action.PlayByEffectManager:
                // Not forced, so nothing appears while the template's pool is exhausted.
                effectManager?.CreateParticles(m_ParticlesTemplate, point);
                break;
            case Action.ShowEffectByEffectManager:
                // Works only for the break words that EffectManager prepared; another template
                // shows nothing.
                effectManager?.ShowBreakEffect(m_ParticlesTemplate, point, Quaternion.Identity);
                break;
            case Action.PlayParticleSystem:
                // Plays the referenced object itself, where it stands; the point is not used.
                m_ParticlesTemplate.Require<ParticleEmitter>().Play();
                break;
            case Action.InstantiateEffect:
                Scene.Spawn(m_ParticlesTemplate, point, Quaternion.Identity);
                break;
            case Action.SpawnAudioOneShotEffect when m_AudioOneShotEffect is not null:
                AudioManager.Instance.SpawnOneShotEffect(m_AudioOneShotEffect, point);
                break;
        }
    }
}
