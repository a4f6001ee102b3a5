namespace Rattletrap.Game.Presentation;

/// <summary>
/// Darkens what lies behind a dialog. Over the dimmer of another dialog it turns opaque, so that nothing of the dialog
/// below, least of all its buttons, shows through the one on top.
/// </summary>
public sealed class Dimmer : Component
{
    /// <summary>The dimmers that are shown, the newest last.</summary>
    static readonly List<Dimmer> s_shown = [];

    Color m_color;

    protected override void OnEnabled()
    {
        QuadGraphic quad = Owner.Require<QuadGraphic>();
        m_color = quad.Color;
        if (s_shown.Count > 0)
            quad.Color = m_color with { A = 1 };
        s_shown.Add(this);
    }

    protected override void OnDisabled()
    {
        s_shown.Remove(this);
        Owner.Require<QuadGraphic>().Color = m_color;
    }
}
