namespace Rattletrap.Game.Screens;

/// <summary>The board behind the part buttons, cut to their width and raised to their rows.</summary>
public sealed class PartTray : Component
{
    public ScrollList m_list = null!;
    /// <summary>The wood that shows beside the outermost buttons, both sides together.</summary>
    public float m_margin = 2;

    float m_restingY;
    float m_tileWidth;

    Panel Board => field ??= Owner.Require<Panel>();

    protected override void OnWake()
    {
        m_restingY = Owner.LocalPosition.Y;
        m_tileWidth = Owner.Require<Graphic>().Bounds.Extents.X * 2 / Board.width;
    }

    protected override void OnLateFrame()
    {
        float width = MathF.Min(m_list.horizontalCount * m_list.offset.X, ReferenceScreen.VisibleWidth + m_margin) + m_margin;
        Board.width = (int)MathF.Ceiling(width / m_tileWidth);
        float rowHeight = m_list.offset.Y;
        Owner.LocalPosition = Owner.LocalPosition.WithY(m_restingY + rowHeight * (m_list.UsedRows - 0.5f));
    }
}
