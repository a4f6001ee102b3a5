namespace Rattletrap.Game.Levels;

/// <summary>Tells who travels with whom, for a pig or its cargo may well ride loose on the vehicle.</summary>
static class Riders
{
    const float Reach = 2.5f;

    /// <summary>Whether the rider is within reach of any part of the piece that the vehicle part belongs to.</summary>
    public static bool RidesOn(Contraption contraption, BasePart vehicle, BasePart rider)
    {
        foreach (BasePart part in contraption.m_parts)
        {
            if (part.Exists() && part.m_connectedComponent == vehicle.m_connectedComponent && Vector3.Distance(part.Position, rider.Position) < Reach)
                return true;
        }
        return false;
    }

    /// <summary>Whether the part has come off every other part: a pig or cargo thrown loose, not one still seated in a piece of its own.</summary>
    public static bool IsLoose(Contraption contraption, BasePart rider)
    {
        foreach (BasePart part in contraption.m_parts)
        {
            if (part != rider && part.Exists() && part.m_connectedComponent == rider.m_connectedComponent)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The running contraption's first part of a type, if the part that has entered with one of its colliders brings it along.
    /// Only a loose target rides on a piece it is not joined to: a pig in a cart of its own that shoves another piece home has not arrived.
    /// </summary>
    public static BasePart? BroughtBy(BasePart part, Collider collider, BasePart.PartType type)
    {
        if (QZVBehaviour.levelManager?.m_contraptionRunning is not { } running || running.FindPart(type) is not { } target)
        {
            return null;
        }
        running.FinishConnectedComponentSearch();
        bool isJoined = type == BasePart.PartType.Pig ? running.IsConnectedToPig(part, collider) : running.IsConnectedTo(part, collider, target);
        return isJoined || (IsLoose(running, target) && RidesOn(running, part, target)) ? target : null;
    }
}
