/*
 * Shows one of two child objects and hides the other, looking each child up at the first switch
 * and keeping it.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>One dot of a page indicator.</summary>
public sealed class PageDot : Component
{
    SceneObject? m_spriteOn, m_spriteOff;

    public void Enable() => Show(on: true);

    public void Disable() => Show(on: false);

    void Show(bool on)
    {
        (m_spriteOn ??= Owner.Child("SpriteOn")).SetActive(on);
        (m_spriteOff ??= Owner.Child("SpriteOff")).SetActive(!on);
    }
}
