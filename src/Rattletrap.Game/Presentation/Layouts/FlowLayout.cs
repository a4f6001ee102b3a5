/*
 * Sets the local positions of the existing, active members in list order; this runs once at start,
 * so Layout must be called again after a member is shown, hidden or added.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>Lines up the active objects of a list at a fixed gap.</summary>
public sealed class FlowLayout : Component
{
    public Direction m_direction;
    public float m_gap;
    public List<SceneObject> m_order = [];

    public enum Direction { LeftToRight, RightToLeft, TopToBottom, BottomToTop, CenterHorizontal }

    public void Layout()
    {
        List<SceneObject> shown = m_order.FindAll(member => member.Exists() && member.ActiveSelf);
        // Centring starts half the row before zero: three objects stand at -1, 0 and 1 gaps, four
        // from -1.5 to 1.5.
        float first = m_direction == Direction.CenterHorizontal ? (1 - shown.Count) / 2f : 0;
        Vector3 step = m_gap * m_direction switch
        {
            Direction.RightToLeft => -Vector3.UnitX,
            Direction.TopToBottom => -Vector3.UnitY,
            Direction.BottomToTop => Vector3.UnitY,
            _ => Vector3.UnitX,
        };
        for (int i = 0; i < shown.Count; i++)
            shown[i].LocalPosition = step * (first + i);
    }

    protected override void OnStart() => Layout();
}
