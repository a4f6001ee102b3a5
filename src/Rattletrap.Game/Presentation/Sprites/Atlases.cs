namespace Rattletrap.Game.Presentation;

/// <summary>The materials of the atlas pages, one for each page, shared by every sprite on it.</summary>
public static class Atlases
{
    const string Folder = "Atlases/";

    static readonly Dictionary<string, Material> s_materials = [];

    /// <summary>Makes a graphic draw from a sprite's page. A material that the graphic brought keeps everything but its texture.</summary>
    public static void Apply(Graphic graphic, SpriteData sprite)
    {
        if (!s_materials.TryGetValue(sprite.materialId, out Material? page))
            s_materials[sprite.materialId] = page = Assets.Require<Material>(Folder + sprite.materialId);

        if (graphic.SharedMaterial?.Texture == page.Texture)
            return;
        if (graphic.SharedMaterial is null || s_materials.ContainsValue(graphic.SharedMaterial))
            graphic.SharedMaterial = page;
        else
            graphic.Material.Texture = page.Texture;
    }
}
