namespace Rattletrap.Game.Levels;

/// <summary>A crate that explodes when it is hit hard enough. It is a goal only so that the level renews it for each run.</summary>
public sealed class TNTBox : Goal
{
    /// <summary>The smoke lies in front of everything in the level.</summary>
    const float SmokeDepth = 12;
    const float Falloff = 1.5f;

    /// <summary>Lighter bodies get a smaller share, or they would be shot out of the world.</summary>
    const float LightMass = 0.4f;
    const float FeatherMass = 0.1f;

    public float m_explosionImpulse;
    public float m_explosionRadius;
    public float m_triggerSpeed;
    public ParticleEmitter m_smokeCloud = null!;

    bool m_triggered;

    public void Explode()
    {
        if (m_triggered)
            return;
        m_triggered = true;

        Vector3 position = Owner.Position;
        foreach (Collider collider in PhysicsQuery.Overlap(position, m_explosionRadius, []))
        {
            // Each of a body's colliders that is in reach passes on its share.
            if (FindParentWithRigidBody(collider.Owner) is { } target)
                AddExplosionForce(target, 1f / CountChildColliders(target, 0));
            collider.Owner.Get<TNT>()?.Explode();
        }
        effectManager?.CreateParticles(m_smokeCloud, position - SmokeDepth * Vector3.UnitZ, force: true);
        AudioManager.Instance.SpawnOneShotEffect(gameData.commonAudioCollection.tntExplosion, position);
        CheckForTNTAchievement();
        Owner.Destroy();
    }

    /// <summary>The object itself, or its nearest ancestor, that has a rigid body.</summary>
    public static SceneObject? FindParentWithRigidBody(SceneObject target) => target.GetInAncestry<RigidBody>()?.Owner;

    public static int CountChildColliders(SceneObject target, int count) => count + target.GetAllInTree<Collider>().Count;

    /// <summary>Throws a body outward, less the farther it is, and lighter bodies less.</summary>
    public void AddExplosionForce(SceneObject target, float forceFactor)
    {
        RigidBody body = target.Require<RigidBody>();
        Vector3 outward = (body.Position - Owner.Position).WithZ(0);
        float share = body.Mass < FeatherMass ? body.Mass : MathF.Min(body.Mass / LightMass, 1);
        body.AddImpulse(outward.Normalized() * (m_explosionImpulse * forceFactor * share / MathF.Pow(MathF.Max(outward.Length(), 1), Falloff)));
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length() > m_triggerSpeed)
            Explode();
    }

    static void CheckForTNTAchievement()
    {
        if (!PartAchievements.AreKept)
            return;

        int count = GameProgress.GetInt("Broken_TNTs") + 1;
        GameProgress.SetInt("Broken_TNTs", count);
        if (Achievements.ReportIfReached("grp.EXPLOSIONS_III", count))
        {
            Achievements.Report("grp.EXPLOSIONS_II");
            Achievements.Report("grp.EXPLOSIONS_I");
        }
        else if (!Achievements.ReportIfReached("grp.EXPLOSIONS_II", count))
        {
            Achievements.ReportIfReached("grp.EXPLOSIONS_I", count);
        }
    }
}
