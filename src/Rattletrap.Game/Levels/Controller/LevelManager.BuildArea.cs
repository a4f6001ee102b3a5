namespace Rattletrap.Game.Levels;

// Moving the build grid to where a run has ended.
public sealed partial class LevelManager
{
    const float GroundSearchDepth = 100;
    const float HeightOverGround = 1.1f;
    const float CellClearance = 0.55f;

    void MoveBuildArea(Vector3 position)
    {
        m_constructionUI?.Owner.Position = position;
        m_contraptionProto.Owner.Position = position;
    }

    /// <summary>Sets the grid down on the ground under the running pig, shifted sideways to where it has the most room.</summary>
    void PlaceBuildArea()
    {
        if (m_contraptionRunning?.m_pig is not { } pig || m_contraptionProto.FindPig() is not { } builtPig)
            return;
        LayerMask ground = Layers.MaskOf("Ground");
        Vector3 origin = pig.Owner.Position;
        if (PhysicsQuery.Ray(origin, -Vector3.UnitY, GroundSearchDepth, out RayHit hit, ground))
            origin.Y += HeightOverGround - hit.Distance;
        origin.X -= builtPig.Owner.LocalPosition.X;

        // The grid stays where the pig is unless another column has strictly more room.
        int shift = 0;
        int mostFree = CountFreeCells(origin, ground) + 1;
        for (int column = m_gridXmin; column <= m_gridXmax; column++)
        {
            int free = column == 0 ? 0 : CountFreeCells(origin + Vector3.UnitX * column, ground);
            if (free > mostFree)
                (shift, mostFree) = (column, free);
        }
        MoveBuildArea(new Vector3(origin.X + shift, origin.Y, 0));
    }

    /// <summary>The cells clear of the ground for a grid at this origin, counting one more column on either side.</summary>
    int CountFreeCells(Vector3 origin, LayerMask ground)
    {
        List<Collider> touched = [];
        int free = 0;
        for (int y = 0; y < m_gridHeight; y++)
        {
            for (int x = m_gridXmin - 1; x <= m_gridXmax + 1; x++)
            {
                touched.Clear();
                PhysicsQuery.Overlap(origin + new Vector3(x, y, 0), CellClearance, touched);
                if (!touched.Exists(collider => ground.Contains(collider.Owner.Layer)))
                    free++;
            }
        }
        return free;
    }
}
