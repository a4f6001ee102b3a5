namespace Rattletrap.Game.Screens;

/// <summary>The number on a part button, which also fades the button's icon, and its selection, while none is left.</summary>
public sealed class PartCounter : Component
{
    public Color m_spentColor = Color.White;

    ConstructionUI.PartDesc? m_desc;
    BasePart.PartType m_partType;

    public void Follow(ConstructionUI.PartDesc desc)
    {
        (m_desc, m_partType) = (desc, desc.part.m_partType);
        Show(desc.CurrentCount);
    }

    protected override void OnWake()
    {
        EventManager.Connect<PartCountChanged>(ReceivePartCountChangedEvent);
        // A saved contraption has taken its parts before the build menu first shows.
        if (m_desc is not null)
            Show(m_desc.CurrentCount);
    }

    protected override void OnDestroyed() => EventManager.Disconnect<PartCountChanged>(ReceivePartCountChangedEvent);

    void ReceivePartCountChangedEvent(PartCountChanged e)
    {
        if (m_desc is null || e.partType != m_partType)
            return;
        Show(e.count);
        if (Owner.IsActive)
            Owner.Get<ClipPlayer>()?.Play();
    }

    void Show(int count)
    {
        Owner.Write(count);
        if (Owner.GetInAncestry<DraggableButton>() is not { } button)
            return;
        button.Icon?.Get<Graphic>()?.Color = count > 0 ? Color.White : m_spentColor;
        button.ShowsSelection = count > 0;
    }
}
