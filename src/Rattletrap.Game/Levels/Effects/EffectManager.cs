namespace Rattletrap.Game.Levels;

/// <summary>Plays the scene's short effects: particles from a pool for each template, and the three words of a breaking joint.</summary>
public sealed class EffectManager : QZVBehaviour
{
    readonly Dictionary<ParticleEmitter, ParticleManager> m_particles = [];
    readonly Dictionary<SceneObject, TimedHide> m_breakSprites = [];

    public void CreateParticles(SceneObject template, Vector3 position, bool force = false) =>
        CreateParticles(template.Require<ParticleEmitter>(), position, force);

    /// <param name="force">Plays even when the pool is exhausted, by growing it.</param>
    public void CreateParticles(ParticleEmitter template, Vector3 position, bool force = false) =>
        GetParticleManager(template).CreateParticles(position, force);

    public ParticleManager GetParticleManager(ParticleEmitter template)
    {
        if (!m_particles.TryGetValue(template, out ParticleManager? pool))
            m_particles[template] = pool = new ParticleManager(template, Owner);
        return pool;
    }

    /// <summary>Shows one of the catalogue's break words, unless that word is on show already.</summary>
    public void ShowBreakEffect(SceneObject sprite, Vector3 position, Quaternion rotation)
    {
        if (m_breakSprites.GetValueOrDefault(sprite) is not { } word || word.Owner.Require<Graphic>().Enabled)
            return;
        word.Owner.Position = position;
        word.Owner.Rotation = rotation;
        word.Show();
        word.Owner.Get<ClipPlayer>()?.Play();
    }

    protected override void OnWake()
    {
        foreach (SceneObject template in (ReadOnlySpan<SceneObject>)[gameData.m_snapSprite, gameData.m_crackSprite, gameData.m_bangSprite])
        {
            SceneObject word = Scene.Spawn(template, Owner);
            word.Require<Graphic>().Enabled = false;
            m_breakSprites[template] = word.Require<TimedHide>();
        }
    }

    protected override void OnFrame()
    {
        foreach (ParticleManager pool in m_particles.Values)
            pool.Reclaim();
    }

    /// <summary>The copies of one particle template.</summary>
    public sealed class ParticleManager(ParticleEmitter template, SceneObject parent)
    {
        /// <summary>New copies are made under it.</summary>
        readonly SceneObject m_parent = parent;

        /// <summary>How many copies may play at once, unless a caller forces another.</summary>
        readonly int maxSystems = 5;

        readonly Queue<ParticleEmitter> m_playing = [];
        readonly Queue<ParticleEmitter> m_stopped = [];

        public void CreateParticles(Vector3 position, bool force)
        {
            if (m_stopped.TryDequeue(out ParticleEmitter? system))
            {
                system.Owner.Position = position;
                system.Rewind();
                system.Play();
                m_playing.Enqueue(system);
            }
            else if (force || m_playing.Count < maxSystems)
            {
                m_playing.Enqueue(Scene.Spawn(template, position, Quaternion.Identity, m_parent));
            }
        }

        /// <summary>Copies of one template finish in the order they began, so only the oldest needs a look.</summary>
        internal void Reclaim()
        {
            if (m_playing.TryPeek(out ParticleEmitter? oldest) && !oldest.IsPlaying)
                m_stopped.Enqueue(m_playing.Dequeue());
        }
    }
}
