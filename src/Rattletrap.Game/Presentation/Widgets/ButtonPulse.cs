/*
 * Plays a clip on the button's object when a PulseButtonEvent carries the button's own command,
 * and stops it on a contrary event or on input. OnEnabled learns the command from the button's
 * event sender and subscribes; OnDisabled undoes both subscriptions, so a disabled pulse hears
 * nothing.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>Draws the eye to a button when a <see cref="PulseButtonEvent"/> names its command, until the pointer touches it.</summary>
public sealed class ButtonPulse : Component
{
    public string m_animationName = "ButtonPulse";
    public bool m_playAutomatically;

    UIEvent.Type m_buttonEvent;
    Button? m_button;
    ClipPlayer? m_animation;

    Button Button => m_button ??= Owner.Require<Button>();

    ClipPlayer Animation => m_animation ??= Owner.Require<ClipPlayer>();

    public void Pulse() => Animation.Play(m_animationName);

    /// <summary>Stops every button that sends the same command, this one included.</summary>
    public void StopPulse() => EventManager.Send(new PulseButtonEvent(m_buttonEvent, false));

    protected override void OnEnabled()
    {
        Button.SetInputDelegate(OnButtonInput);
        // The command is the first parameter, given as text such as "Play"; an unknown name
        // throws. A button that sends no UIEvent keeps the default, None.
        if (Button.EventToSend is { EventName: nameof(UIEvent), m_parameters: [var command, ..] })
            m_buttonEvent = Enum.Parse<UIEvent.Type>(command.stringValue);
        EventManager.Connect<PulseButtonEvent>(ReceivePulse);
        if (m_playAutomatically)
            Pulse();
    }

    protected override void OnDisabled()
    {
        Button.RemoveInputDelegate(OnButtonInput);
        EventManager.Disconnect<PulseButtonEvent>(ReceivePulse);
    }

    void ReceivePulse(PulseButtonEvent request)
    {
        if (request.buttonEvent != m_buttonEvent)
            return;
        if (request.pulse)
            Pulse();
        else
            Animation.Stop();
    }

    /// <summary>
    /// Any input event stops this clip alone, whereas StopPulse reaches all enabled pulses with the
    /// same command.
    /// </summary>
    void OnButtonInput(InputEvent input) => Animation.Stop();
}
