/*
 * Spawns the blueprint template at the level's start, or at the origin when the scene has no
 * LevelStart, and fits a mesh to the level's picture; without a picture the object stays as the
 * template made it.
 */
namespace Rattletrap.Game.Screens;

/// <summary>Hangs the level's blueprint picture, if it has one, at the start.</summary>
public sealed class HUD : LevelScreen
{
    protected override void OnStart()
    {
        Vector3 start = Scene.Find<LevelStart>()?.Owner.Position ?? Vector3.Zero;
        SceneObject blueprint = Scene.Spawn(gameData.m_blueprintTemplate, start, Quaternion.Identity, Level.Owner);
        blueprint.Name = "BlueprintUI";
        if (Level.m_blueprintTexture is not { } picture || blueprint.GetInTree<MeshGraphic>() is not { } image)
            return;
        image.Material.Texture = picture;
        // Starting at minus half the width and height centres the picture on the object: 200 by
        // 100 starts at -100, -50.
        image.Mesh = Mesh.Quad(ReferenceScreen.Area(picture.Width, picture.Height, picture.Width / -2f, picture.Height / -2f), new Rect(0, 0, 1, 1));
    }
}
