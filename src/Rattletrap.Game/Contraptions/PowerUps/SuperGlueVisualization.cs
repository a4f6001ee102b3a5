/*
 * Keeps the strips of glue on a contraption's square frames in step with what stands beside them.
 * ShowSuperGlue gives each existing frame a Glue component and passes its four sides to CheckSide,
 * which spreads or wipes a strip according to the neighbour there. Because it starts from the
 * sides already covered, it can run again after parts have moved. RemoveSuperGlue takes away both
 * strips and components.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

/// <summary>Marks a contraption as glued, and shows a strip wherever something is joined to one of its frames.</summary>
public sealed class SuperGlueVisualization : QZVBehaviour
{
    static readonly (Direction Side, Glue.Direction Glued)[] s_sides =
        [(Direction.Left, Glue.Direction.Left), (Direction.Right, Glue.Direction.Right), (Direction.Up, Glue.Direction.Up), (Direction.Down, Glue.Direction.Down)];

    /// <summary>
    /// The component alone decides, so a frame that shows no strip still makes its contraption
    /// count as glued.
    /// </summary>
    public static bool ContraptionHasGluedParts(Contraption contraption) => contraption.m_parts.Exists(part => part.Owner.Get<Glue>() is not null);

    public void ShowSuperGlue(Contraption contraption)
    {
        foreach (BasePart frame in contraption.m_parts)
        {
            if (!frame.Exists() || !IsSquareFrame(frame.m_partType))
                continue;
            Glue glue = frame.Owner.GetOrAdd<Glue>();
            foreach ((Direction side, Glue.Direction glued) in s_sides)
                CheckSide(glue, glued, contraption.GetPartAt(frame, side));
        }
    }

    public void RemoveSuperGlue(Contraption contraption)
    {
        foreach (BasePart part in contraption.m_parts)
        {
            if (part.IfExists()?.Owner.Get<Glue>() is { } glue)
            {
                // The strips are children of the frame, not of the component, so they must go
                // while Glue is still there to find them.
                glue.WipeAll();
                glue.DestroyComponentNow();
            }
        }
    }

    /// <summary>A seam between two frames gets one strip, from the frame that comes first.</summary>
    static void CheckSide(Glue glue, Glue.Direction side, BasePart? neighbour)
    {
        if (neighbour is null)
        {
            glue.Wipe(side);
            return;
        }
        bool holds = Faces(neighbour, side) || IsSquareFrame(neighbour.m_partType);
        // With two frames side by side, the left one first, the left spreads Right; the right then
        // finds that side covered and leaves its own Left bare.
        if (glue.Covers(side))
        {
            if (!holds)
                glue.Wipe(side);
        }
        else if (neighbour.Owner.Get<Glue>() is { } theirs ? !theirs.Covers(Glue.OppositeGlueDir(side)) : holds)
        {
            glue.Spread(side, gameData.m_glueSprite);
        }
    }

    /// <summary>Whether the neighbour, on that side of the frame, would be joined to it.</summary>
    static bool Faces(BasePart neighbour, Glue.Direction side)
    {
        JointConnectionDirection sides = neighbour.GetJointConnectionDirection();
        // For a single side, one that converts to Left gives Right, and so matches only a
        // neighbour to the right of the frame.
        return sides switch
        {
            JointConnectionDirection.Any => neighbour.GetJointConnectionType() != JointConnectionType.None,
            JointConnectionDirection.LeftAndRight => side is Glue.Direction.Left or Glue.Direction.Right,
            JointConnectionDirection.UpAndDown => side is Glue.Direction.Up or Glue.Direction.Down,
            JointConnectionDirection.None => false,
            _ => Glue.OppositeGlueDir(ConvertDirection(sides)) == side,
        };
    }
}
