namespace Rattletrap.Game.Presentation;

/// <summary>Activates a button in every frame in which a drag from it has gone far enough.</summary>
public sealed class ButtonSwipe : Component
{
    /// <summary>Whether only the way along <see cref="m_direction"/> counts.</summary>
    public bool m_directional = true;

    public Vector3 m_direction;

    /// <summary>In screen heights.</summary>
    public float m_thresholdDistance = 0.3f;

    public bool m_disableButtonRelease;

    Vector3 m_dragStart;
    Button? m_button;

    Button Button => m_button ??= Owner.Require<Button>();

    protected override void OnEnabled()
    {
        Button.SetInputDelegate(OnButtonInput);
        if (m_disableButtonRelease)
            Button.SetActivateOnRelease(false);
    }

    protected override void OnDisabled() => Button.RemoveInputDelegate(OnButtonInput);

    void OnButtonInput(InputEvent input)
    {
        if (input.type == InputEvent.EventType.Press)
            m_dragStart = input.position;
        if (input.type != InputEvent.EventType.Drag)
            return;

        Vector3 way = (input.position - m_dragStart) / Screen.Height;
        if ((m_directional ? Vector3.Dot(way, m_direction.Normalized()) : way.Length()) > m_thresholdDistance)
            Button.Activate();
    }
}
