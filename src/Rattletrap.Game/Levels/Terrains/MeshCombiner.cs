namespace Rattletrap.Game.Levels;

/// <summary>Merges the meshes of a tree into one.</summary>
public static class MeshCombiner
{
    /// <summary>Gives the root one mesh, in world space and not drawn, that holds its own and all those below it.</summary>
    public static void Combine(SceneObject root)
    {
        List<Vector3> vertices = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        foreach (MeshGraphic graphic in root.GetAllInTree<MeshGraphic>())
        {
            if (graphic.Mesh is not { } mesh)
                continue;
            int first = vertices.Count;
            triangles.AddRange(mesh.Triangles.Select(index => first + index));
            vertices.AddRange(mesh.Vertices.Select(graphic.Owner.PointToWorld));
            uvs.AddRange(mesh.Uvs.Length > 0 ? mesh.Uvs : new Vector2[mesh.Vertices.Length]);
        }

        MeshGraphic combined = root.GetOrAdd<MeshGraphic>();
        combined.Mesh = new Mesh { Name = "TerrainMesh", Vertices = [.. vertices], Uvs = [.. uvs], Triangles = [.. triangles] };
        combined.Enabled = false;
        root.SetActive(true);
    }
}
