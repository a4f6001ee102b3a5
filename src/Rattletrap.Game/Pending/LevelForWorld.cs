/*
 * Holds what objects in the world need from the level: the state to read, a place to hand over
 * spawned objects, and the overridable sound and reaction of a one-time collectable.
 */
namespace Rattletrap.Game.Levels
{
    public sealed partial class LevelManager
    {
        public bool m_autoBuildUnlocked;
        public int m_CollectedDessertsCount;
        public SceneObject? m_tutorialBookPageTemplate;

        /// <summary>
        /// Reads the field that SetGameState writes, so a change shows at once.
        /// </summary>
        public GameState gameState => m_gameState;

        public void AddTemporaryDynamicObject(SceneObject spawned) { }
    }

    public partial class OneTimeCollectable
    {
        public SceneObject? collectedEffect;

        /// <summary>
        /// Looked up on each read. A subclass can override it with another sound, or with null.
        /// </summary>
        protected virtual SoundSource? PickupSound => gameData.commonAudioCollection.bonusBoxCollected;

        protected virtual void OnCollected() { }
    }

    public sealed partial class EffectManager
    {
        /// <summary>
        /// Stands beside the overload for a SceneObject; the type of the template decides which one
        /// is called.
        /// </summary>
        public void CreateParticles(ParticleEmitter template, Vector3 position, bool force = false) { }
    }

    public class Goal : QZVBehaviour;

    public sealed class DynamicObject : Component;
}

namespace Rattletrap.Game.Online
{
    public static partial class Clipcast
    {
        public static bool IsRecording => false;

        public static bool IsPaused => false;
    }
}
