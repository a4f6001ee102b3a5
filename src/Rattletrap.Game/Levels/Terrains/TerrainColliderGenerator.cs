namespace Rattletrap.Game.Levels;

/// <summary>Makes a terrain that was placed in a scene solid. Those of level files get their colliders from the level reader.</summary>
public sealed class TerrainColliderGenerator : Component
{
    public static void CreateCollider(SceneObject terrain, Vector2[] polygon)
    {
        SceneObject solid = terrain.Find(Terrain.ColliderName) ?? Scene.Create(Terrain.ColliderName, terrain);
        solid.LocalPosition = Vector3.Zero;
        solid.LocalRotation = Quaternion.Identity;
        solid.LocalScale = Vector3.One;
        solid.Layer = Layers.IndexOf("Ground");
        solid.GetOrAdd<OutlineCollider>().Points = polygon;
    }

    protected override void OnStart() => CreateCollider(Owner, Owner.Require<Terrain>().Outline);
}
