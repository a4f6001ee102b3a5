/*
 * Answers whether the contraption may start from a cached verdict, which is worked out anew, along
 * with each part's valid mark, only after a change such as SetPartAt raises the flag.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    /// <summary>Kept until the grid changes, since the Play button asks in every frame.</summary>
    bool m_lastValidation;

    bool m_isValidationRequired = true;

    /// <summary>Whether the contraption may start. Marks the parts that are to blame if not.</summary>
    public bool ValidateContraption()
    {
        if (m_isValidationRequired)
        {
            m_isValidationRequired = false;
            m_lastValidation = Validate();
        }
        return m_lastValidation;
    }

    bool Validate()
    {
        foreach (BasePart part in m_parts)
            part.m_valid = part.ValidatePart();

        LevelManager? level = levelManager;
        List<BasePart> chassis = m_parts.FindAll(part => part.IsPartOfChassis());
        // Runs after the loop above, which would otherwise overwrite these marks.
        if (level is { m_requireConnectedContraption: true } && !HangsTogether(chassis))
            chassis.ForEach(frame => frame.m_valid = false);

        // An empty grid passes the first test but fails for want of a pig; without a level,
        // neither egg nor pumpkin is demanded.
        return m_parts.TrueForAll(part => part.m_valid)
            && HasPart(PartType.Pig)
            && (level?.EggRequired() != true || HasPart(PartType.Egg))
            && (level?.PumpkinRequired() != true || HasPart(PartType.Pumpkin));
    }

    bool HangsTogether(List<BasePart> chassis)
    {
        List<BasePart> reached = [.. chassis.Take(1)];
        // The list grows as it is walked: frames at x = 0, 1 and 3 in one row reach two of three,
        // so false.
        for (int i = 0; i < reached.Count; i++)
            reached.AddRange(FindNeighbours(reached[i].m_coordX, reached[i].m_coordY).FindAll(part => part.IsPartOfChassis() && !reached.Contains(part)));
        return reached.Count == chassis.Count;
    }
}
