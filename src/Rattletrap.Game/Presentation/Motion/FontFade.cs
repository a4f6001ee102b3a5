namespace Rattletrap.Game.Presentation;

/// <summary>A floating text: once enabled it holds for a moment, rises as it fades, and hides itself.</summary>
public sealed class FontFade : Component
{
    /// <summary>The alpha falls by one each second; starting above one makes the text hold first.</summary>
    const float StartAlpha = 1.2f;
    const float RiseSpeed = 0.5f;

    public bool doTransform = true;

    TextGraphic? m_textMesh;
    bool m_fadingInProgress;
    float m_currentAlpha;
    Vector3 m_originalPosition;

    protected override void OnEnabled()
    {
        m_textMesh = Owner.Get<TextGraphic>();
        m_fadingInProgress = false;
        m_originalPosition = Owner.Position;
        if (m_textMesh is null)
        {
            Owner.SetActive(false);
            return;
        }
        SetAlpha(StartAlpha);
        m_fadingInProgress = true;
    }

    protected override void OnFrame()
    {
        if (!m_fadingInProgress)
            return;
        SetAlpha(m_currentAlpha - Clock.DeltaTime);
        if (m_currentAlpha <= 0)
        {
            Owner.SetActive(false);
            m_fadingInProgress = false;
            Owner.Position = m_originalPosition;
        }
        else if (doTransform)
        {
            Owner.Position += Vector3.UnitY * RiseSpeed * Clock.DeltaTime;
        }
    }

    void SetAlpha(float alpha)
    {
        m_currentAlpha = alpha;
        m_textMesh!.Color = m_textMesh.Color.WithAlpha(Maths.Clamp01(alpha));
    }
}
