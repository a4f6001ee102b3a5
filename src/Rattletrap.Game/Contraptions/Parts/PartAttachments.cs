/*
 * Switches a part's eight brackets on or off to match the sides on which its contraption lets it
 * connect. Show asks about four sides in the part's own frame, turns each by the grid rotation for
 * the query, and then lights either the straight or the diagonal set. The brackets are looked up
 * by name on waking, or by Show if it runs earlier.
 */
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

/// <summary>The brackets that reach from a slim part to the neighbours that hold it.</summary>
public sealed class PartAttachments : Component
{
    SceneObject? m_leftAttachment, m_rightAttachment, m_topAttachment, m_bottomAttachment;
    SceneObject? m_bottomLeftAttachment, m_bottomRightAttachment, m_topLeftAttachment, m_topRightAttachment;
    bool m_found;

    /// <summary>A part that nothing holds stands on its bottom bracket.</summary>
    public void Show(BasePart part)
    {
        if (!m_found)
            FindAttachments();
        bool up = Holds(Direction.Up), down = Holds(Direction.Down), left = Holds(Direction.Left), right = Holds(Direction.Right);
        // Relies on the order of the enum: every rotation from Deg_45 on counts as diagonal.
        bool isDiagonal = part.m_gridRotation >= GridRotation.Deg_45;
        // Each side is paired with the corner an eighth of a turn anticlockwise, such as up with
        // top left.
        Switch(m_topAttachment, m_topLeftAttachment, up);
        Switch(m_rightAttachment, m_topRightAttachment, right);
        Switch(m_leftAttachment, m_bottomLeftAttachment, left);
        Switch(m_bottomAttachment, m_bottomRightAttachment, down);
        // Must follow the Switch calls, which would turn this bracket off again.
        if (!(up || down || left || right))
            m_bottomAttachment?.SetActive(true);

        // Without a contraption the comparison yields false, so no side holds.
        bool Holds(Direction side) => part.m_contraption?.CanConnectTo(part, Rotate(side, part.m_gridRotation)) == true;

        void Switch(SceneObject? straight, SceneObject? diagonal, bool holds)
        {
            straight?.SetActive(holds && !isDiagonal);
            diagonal?.SetActive(holds && isDiagonal);
        }
    }

    protected override void OnWake() => FindAttachments();

    /// <summary>A part may be laid out on the grid before its brackets have woken.</summary>
    void FindAttachments()
    {
        m_found = true;
        (m_leftAttachment, m_rightAttachment) = (Owner.Find("LeftAttachment"), Owner.Find("RightAttachment"));
        (m_topAttachment, m_bottomAttachment) = (Owner.Find("TopAttachment"), Owner.Find("BottomAttachment"));
        (m_bottomLeftAttachment, m_bottomRightAttachment) = (Owner.Find("BottomLeftAttachment"), Owner.Find("BottomRightAttachment"));
        (m_topLeftAttachment, m_topRightAttachment) = (Owner.Find("TopLeftAttachment"), Owner.Find("TopRightAttachment"));
    }
}
