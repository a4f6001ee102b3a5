namespace Rattletrap.Game.Screens;

/// <summary>The button of a race part that is still locked; a press only rattles the lock and the stars that it asks for.</summary>
public sealed class UnavailablePartButton : Widget
{
    ClipPlayer? m_lockAnimation;
    ClipPlayer? m_starAnimation;
    ClipPlayer? m_starlimitAnimation;

    protected override void OnStart()
    {
        m_lockAnimation = Owner.Find("Lock")?.Get<ClipPlayer>();
        m_starAnimation = Owner.Find("Star")?.Get<ClipPlayer>();
        m_starlimitAnimation = Owner.Find("Starlimit")?.Get<ClipPlayer>();
    }

    protected override void OnInput(InputEvent input)
    {
        if (input.type != InputEvent.EventType.Press)
            return;
        Refuse(m_lockAnimation);
        Refuse(m_starAnimation);
        Refuse(m_starlimitAnimation);
    }

    static void Refuse(ClipPlayer? animation)
    {
        if (animation is { IsPlaying: false })
            animation.Play();
    }
}
