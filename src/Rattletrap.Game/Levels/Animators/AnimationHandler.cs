namespace Rattletrap.Game.Levels;

/// <summary>Switches between named states, each a set of clips and particle emitters, in step with a sprite animation.</summary>
public sealed class AnimationHandler : Component
{
    public SpriteAnimation? m_spriteAnimation;
    public AnimationState[] m_states = [];

    AnimationState? m_currentState;

    /// <summary>A clip and the player that fades into it.</summary>
    public sealed class AnimationInfo
    {
        public string name = "";
        public ClipPlayer animation = null!;
        public float crossFadeTime;
    }

    /// <summary>What plays while a state is the current one.</summary>
    public sealed class AnimationState
    {
        public string name = "";
        public ParticleEmitter[] particleSystems = [];
        public AnimationInfo[] animations = [];
    }

    public AnimationState? FindAnimation(string name) => Array.Find(m_states, state => state.name == name);

    /// <summary>Switches to a state as soon as the sprite animation of that name starts. An unknown name is logged and ignored.</summary>
    public void Play(string name)
    {
        if (FindAnimation(name) is null)
        {
            Log.Warning($"{this} has no state \"{name}\".");
        }
        else if (m_spriteAnimation is null)
        {
            OnPlay(name);
        }
        else
        {
            m_spriteAnimation.onPlay = OnPlay;
            m_spriteAnimation.Play(name);
        }
    }

    void OnPlay(string name)
    {
        m_spriteAnimation?.onPlay -= OnPlay;
        if (FindAnimation(name) is not { } next)
            return;

        if (m_currentState is not null)
            Leave(m_currentState, next);
        foreach (ParticleEmitter emitter in next.particleSystems)
            emitter.Play();
        foreach (AnimationInfo info in next.animations)
            info.animation.CrossFade(info.name, info.crossFadeTime);
        m_currentState = next;
    }

    static void Leave(AnimationState state, AnimationState next)
    {
        foreach (ParticleEmitter emitter in state.particleSystems)
            emitter.Stop();
        foreach (AnimationInfo info in state.animations)
        {
            if (!Array.Exists(next.animations, heir => heir.animation.Owner == info.animation.Owner))
                info.animation.Stop();
        }
    }
}
