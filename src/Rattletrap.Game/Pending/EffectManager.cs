/*
 * Takes requests for particles and break effects at a position, and returns without showing any.
 */
namespace Rattletrap.Game.Levels;

public sealed partial class EffectManager : Component
{
    public void CreateParticles(SceneObject template, Vector3 position, bool force = false) { }

    public void ShowBreakEffect(SceneObject sprite, Vector3 position, Quaternion rotation) { }
}
