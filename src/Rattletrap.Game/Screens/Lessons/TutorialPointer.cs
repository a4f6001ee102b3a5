/*
 * Poses the scene objects that make up a lesson's hand. The steps of a PointerTimeLine move, show,
 * press and release it, while the timeline calls Update each time to run down the ring and turn
 * the sign.
 */
namespace Rattletrap.Game.Screens;

/// <summary>The hand of a lesson, with the ring that marks its press and perhaps a sign that it carries.</summary>
public sealed class TutorialPointer
{
    const float PressedScale = 0.85f, ReleasedScale = 1.05f;
    const float RingTime = 0.5f;

    /// <summary>In degrees a second.</summary>
    const float SignSpin = -1;

    /// <summary>The back of the hand, from the fingertip.</summary>
    static readonly Vector3 s_signOffset = new(0.25f, -2.75f, -0.1f);

    readonly SceneObject m_pointer;
    readonly SceneObject m_clickIndicator;
    readonly SceneObject? m_rotationIcon;
    float m_pressTimer;
    bool m_clickIndicatorOn;

    public TutorialPointer(SceneObject pointer, SceneObject clickIndicator, SceneObject? rotationIcon = null)
    {
        (m_pointer, m_clickIndicator, m_rotationIcon) = (pointer, clickIndicator, rotationIcon);
        // The hand stays out of sight until a gesture's first Move shows it.
        Show(false);
    }

    public void SetPosition(Vector3 position)
    {
        m_pointer.Position = position;
        m_rotationIcon?.Position = position + s_signOffset;
    }

    public void Show(bool show)
    {
        m_pointer.SetActive(show);
        m_rotationIcon?.SetActive(show);
        // Showing the hand does not bring the ring back; only Press does.
        if (!show)
            m_clickIndicator.SetActive(false);
    }

    public void Press()
    {
        (m_pressTimer, m_clickIndicatorOn) = (0, true);
        // The ring is placed once, so it stays at the pressed spot while the hand drags on.
        m_clickIndicator.Position = m_pointer.Position;
        m_clickIndicator.SetActive(true);
        m_pointer.LocalScale = new Vector3(PressedScale);
    }

    public void Release() => m_pointer.LocalScale = new Vector3(ReleasedScale);

    public void Update()
    {
        m_pressTimer += Clock.DeltaTime;
        // The ring goes out half a second after the press, whether or not the hand has been
        // released.
        if (m_clickIndicatorOn && m_pressTimer >= RingTime)
        {
            m_clickIndicatorOn = false;
            m_clickIndicator.SetActive(false);
        }
        m_rotationIcon?.LocalRotation *= Rotations.AboutZ(SignSpin * Clock.DeltaTime);
    }
}
