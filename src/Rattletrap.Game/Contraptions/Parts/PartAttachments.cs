using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

/// <summary>The brackets that reach from a slim part to the neighbours that hold it.</summary>
public sealed class PartAttachments : Component
{
    /// <summary>A part that nothing holds stands on its bottom bracket.</summary>
    public void Show(BasePart part)
    {
        bool up = Holds(Direction.Up), down = Holds(Direction.Down), left = Holds(Direction.Left), right = Holds(Direction.Right);
        bool isDiagonal = part.m_gridRotation >= GridRotation.Deg_45;
        Switch("TopAttachment", "TopLeftAttachment", up);
        Switch("RightAttachment", "TopRightAttachment", right);
        Switch("LeftAttachment", "BottomLeftAttachment", left);
        Switch("BottomAttachment", "BottomRightAttachment", down);
        if (!(up || down || left || right))
            Owner.Find("BottomAttachment")?.SetActive(true);

        bool Holds(Direction side) => part.m_contraption?.CanConnectTo(part, Rotate(side, part.m_gridRotation)) == true;

        void Switch(string straight, string diagonal, bool holds)
        {
            Owner.Find(straight)?.SetActive(holds && !isDiagonal);
            Owner.Find(diagonal)?.SetActive(holds && isDiagonal);
        }
    }
}
