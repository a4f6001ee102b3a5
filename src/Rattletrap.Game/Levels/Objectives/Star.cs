/*
 * Waits for a part to enter its zone, then runs a single routine that lifts, hides and finally
 * destroys the star. The part must not be a balloon and must be within Reach of the running
 * contraption's camera target. The level is notified only at the end, after the burst has played.
 */
namespace Rattletrap.Game.Levels;

/// <summary>A floating star that flies up and bursts when the pig comes by.</summary>
public sealed class Star : QZVBehaviour
{
    const float Reach = 2;
    const float RiseStep = 0.03f;
    const float RisePerStep = 0.1f;
    const float BurstTime = 1.5f;

    bool m_isTriggered;

    protected override void OnZoneEnter(Collider other)
    {
        if (m_isTriggered
            || other.Owner.GetInAncestry<BasePart>() is not { } part
            || BasePart.BaseType(part.m_partType) == BasePart.PartType.Balloon
            || levelManager?.m_contraptionRunning?.m_cameraTarget is not { } target
            || Vector3.Distance(part.Owner.Position, target.Owner.Position) > Reach)
        {
            return;
        }
        m_isTriggered = true;
        StartRoutine(RiseAndBurst());
    }

    IEnumerator<Wait> RiseAndBurst()
    {
        AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.goalBoxCollected);
        // Makes 34 passes, with left going from 1 to about 0.01. The squared factor slows the rise
        // from 0.1 a step to almost nothing, about 1.16 units in all, and the scale grows by as
        // much.
        for (float left = 1; left > 0; left -= RiseStep)
        {
            float rise = RisePerStep * left * left;
            Owner.LocalScale += new Vector3(rise);
            Owner.Position += Vector3.UnitY * rise;
            yield return Wait.Seconds(RiseStep);
        }

        // Hidden but not yet destroyed, since the star itself is still passed to
        // NotifyStarCollected after the wait.
        Pickups.Hide(Owner);
        SceneObject burst = Scene.Spawn(gameData.m_particles, Owner.Position, Quaternion.Identity);
        yield return Wait.Seconds(BurstTime);
        levelManager?.NotifyStarCollected(this);
        burst.Destroy();
        Owner.Destroy();
    }
}
