namespace Rattletrap.Game.Menus;

/// <summary>Shows behind a paged selector the scenery of the page in view, and draws a curtain over the change from one to the next.</summary>
public sealed class PageScenery : Component
{
    /// <summary>The share of a page on either side of the halfway point over which the curtain is drawn; it is closed at halfway, where the scenery changes.</summary>
    const float CurtainReach = 0.3f;

    public PagedSelector m_selector = null!;

    /// <summary>One for each page, in order; the last also stands behind any further pages.</summary>
    public List<SceneObject> m_sceneries = [];

    /// <summary>A screen-wide shade in front of the scenery and behind the buttons.</summary>
    public Graphic m_curtain = null!;

    Color m_curtainColor;
    int m_shown = -1;

    protected override void OnStart()
    {
        m_curtainColor = m_curtain.Color;
        Follow();
    }

    // After the selector has moved its pages for this frame.
    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        float turned = Math.Clamp(m_selector.PagesTurned, 0, m_sceneries.Count - 1);
        float fromHalfway = MathF.Abs(turned - MathF.Floor(turned) - 0.5f);
        float cover = Math.Clamp(1 - fromHalfway / CurtainReach, 0, 1);
        m_curtain.Color = m_curtainColor.WithAlpha(m_curtainColor.A * cover);
        m_curtain.Owner.SetActive(cover > 0);

        int nearest = (int)MathF.Round(turned, MidpointRounding.AwayFromZero);
        if (nearest == m_shown)
            return;
        m_shown = nearest;
        for (int i = 0; i < m_sceneries.Count; i++)
            m_sceneries[i].SetActive(i == nearest);
    }
}
