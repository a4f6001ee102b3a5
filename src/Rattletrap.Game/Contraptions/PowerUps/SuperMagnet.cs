/*
 * Pulls collectables towards its owner while the level is running. OnFrame scans the surroundings
 * at intervals and adds what it finds to m_collisions, and OnPhysicsStep moves everything on that
 * list. Nothing is taken off the list, so a prize is still pulled after it leaves the radius.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>Draws the collectables that the pig passes towards it, and never lets one go.</summary>
public sealed class SuperMagnet : QZVBehaviour
{
    const float ScanInterval = 0.5f;

    public float m_radius = 5;

    /// <summary>The speed of the pull at the rim.</summary>
    public float m_speedMin = 3;

    /// <summary>The speed of the pull at the pig.</summary>
    public float m_speedMax = 8;

    readonly List<SceneObject> m_collisions = [];
    readonly List<Collider> m_nearby = [];
    double m_lastTimeCheckCollisions;

    static bool IsLevelRunning => levelManager is { m_gameState: LevelManager.GameState.Running };

    SceneObject? Look => Owner.Find(gameData.m_superMagnetEffect.Name);

    protected override void OnStart()
    {
        if (Look is null)
            Scene.Spawn(gameData.m_superMagnetEffect, Owner);
    }

    protected override void OnDestroyed() => Look?.DestroyNow();

    protected override void OnFrame()
    {
        if (!IsLevelRunning || Clock.SecondsSince(m_lastTimeCheckCollisions) <= ScanInterval)
            return;
        m_lastTimeCheckCollisions = Clock.PreciseTime;
        m_nearby.Clear();
        PhysicsQuery.Overlap(Owner.Position, m_radius, m_nearby);
        foreach (Collider collider in m_nearby)
        {
            // An object with several colliders turns up more than once, and a second entry would
            // move it twice in each step.
            if (IsMagnetic(collider.Owner) && !m_collisions.Contains(collider.Owner))
                m_collisions.Add(collider.Owner);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsLevelRunning)
            return;
        foreach (SceneObject prize in m_collisions)
        {
            // Prizes that have been destroyed stay listed and are passed over here.
            if (!prize.Exists())
                continue;
            Vector3 way = (Owner.Position - prize.Position).WithZ(0);
            // With the default settings the speed is 8 at no distance, 5.5 at 2.5 and 3 at 5.
            float speed = Maths.Mix(m_speedMax, m_speedMin, way.Length() / m_radius);
            // The limit shortens long ways only, so a prize close by lands on the owner instead of
            // overshooting.
            prize.Position += way.LimitedTo(speed * Clock.FixedStep);
        }
    }

    static bool IsMagnetic(SceneObject thing) =>
        (thing.Get<OneTimeCollectable>() is not null || thing.Get<Collectable>() is not null) && thing.Get<SecretPlace>() is null;
}
