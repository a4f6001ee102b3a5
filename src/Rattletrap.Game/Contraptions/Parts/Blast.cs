namespace Rattletrap.Game.Contraptions;

/// <summary>What an explosion does to its surroundings, whether a part or a crate in the level goes off.</summary>
public static class Blast
{
    const float Falloff = 1.5f;

    /// <summary>Lighter bodies get a smaller share, or they would be shot out of the world.</summary>
    const float LightMass = 0.4f;
    const float FeatherMass = 0.1f;

    /// <summary>Throws every body in reach outward, and sets off the TNT parts among them.</summary>
    /// <param name="impulse">What a body gets within one unit of the centre.</param>
    public static void SetOff(Vector3 center, float radius, float impulse)
    {
        foreach (Collider collider in PhysicsQuery.Overlap(center, radius, []))
        {
            // Each of a body's colliders that is in reach passes on its share.
            if (FindParentWithRigidBody(collider.Owner) is { } target)
                AddExplosionForce(target, center, impulse, 1f / CountChildColliders(target, 0));
            collider.Owner.Get<TNT>()?.Explode();
        }
    }

    /// <summary>The object, or its nearest ancestor, that carries a rigid body.</summary>
    public static SceneObject? FindParentWithRigidBody(SceneObject thing)
    {
        for (SceneObject? place = thing; place is not null; place = place.Parent)
        {
            if (place.Get<RigidBody>() is not null)
                return place;
        }
        return null;
    }

    /// <summary>Adds the colliders on the object and all below it to the count.</summary>
    public static int CountChildColliders(SceneObject thing, int count) => count + thing.GetAllInTree<Collider>().Count;

    static void AddExplosionForce(SceneObject target, Vector3 center, float impulse, float forceFactor)
    {
        RigidBody body = target.Require<RigidBody>();
        Vector3 outward = (body.Position - center).WithZ(0);
        float share = body.Mass < FeatherMass ? body.Mass : MathF.Min(body.Mass / LightMass, 1);
        body.AddImpulse(outward.Normalized() * (impulse * forceFactor * share / MathF.Pow(MathF.Max(outward.Length(), 1), Falloff)));
    }
}
