namespace Rattletrap.Game.Screens;

/// <summary>The board behind the part buttons, cut to their width and raised to their rows.</summary>
public sealed class PartTray : Component
{
    public ScrollList m_list = null!;
    /// <summary>The wood that shows beside the outermost buttons, both sides together.</summary>
    public float m_margin = 2;

    float? m_restingY;
    float m_tileWidth;

    Panel Board => field ??= Owner.Require<Panel>();

    /// <summary>Where the board rests with one row, taken before it first moves.</summary>
    float RestingY => m_restingY ??= Owner.LocalPosition.Y;

    /// <summary>The height in world units of the board's top edge, once it rests with so many rows. The camera asks before the build menu first shows.</summary>
    public float TopFor(int rows)
    {
        Vector3 centre = Owner.LocalPosition.WithY(RestingY + m_list.offset.Y * (rows - 0.5f));
        return Owner.Parent!.PointToWorld(centre).Y + Board.Size.Y / 2 * Owner.WorldScale.Y;
    }

    protected override void OnWake() => m_tileWidth = Owner.Require<Graphic>().Bounds.Extents.X * 2 / Board.width;

    protected override void OnLateFrame()
    {
        float width = MathF.Min(m_list.horizontalCount * m_list.offset.X, ReferenceScreen.VisibleWidth + m_margin) + m_margin;
        Board.width = (int)MathF.Ceiling(width / m_tileWidth);
        float rowHeight = m_list.offset.Y;
        Owner.LocalPosition = Owner.LocalPosition.WithY(RestingY + rowHeight * (m_list.UsedRows - 0.5f));
    }
}
