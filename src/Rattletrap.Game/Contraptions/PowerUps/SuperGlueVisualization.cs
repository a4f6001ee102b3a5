using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

/// <summary>Marks a contraption as glued, and shows a strip wherever something is joined to one of its frames.</summary>
public sealed class SuperGlueVisualization : QZVBehaviour
{
    public static bool ContraptionHasGluedParts(Contraption contraption) => contraption.m_parts.Exists(part => part.Owner.Get<Glue>() is not null);

    public void ShowSuperGlue(Contraption contraption)
    {
        foreach (BasePart frame in contraption.m_parts)
        {
            if (!frame.Exists() || !IsSquareFrame(frame.m_partType))
                continue;
            Glue glue = frame.Owner.GetOrAdd<Glue>();
            for (Direction side = Direction.Right; side <= Direction.Down; side++)
            {
                BasePart? neighbour = contraption.GetPartAt(frame, side);
                Direction back = InverseDirection(side);
                if (neighbour is null || !Faces(neighbour, back))
                    glue.Wipe(side);
                else if (neighbour.Owner.Get<Glue>()?.Covers(back) != true)
                    glue.Spread(side, gameData.m_glueSprite);
            }
        }
    }

    public void RemoveSuperGlue(Contraption contraption)
    {
        foreach (BasePart part in contraption.m_parts)
            part.IfExists()?.Owner.Get<Glue>()?.DestroyComponentNow();
    }

    static bool Faces(BasePart part, Direction side) => part.GetJointConnectionType() != JointConnectionType.None && part.CanConnectTo(side);
}
