namespace Rattletrap.Game.Presentation;

/// <summary>One dot of a page indicator.</summary>
public sealed class PageDot : Component
{
    public void Enable() => Show(on: true);

    public void Disable() => Show(on: false);

    void Show(bool on)
    {
        Owner.Child("SpriteOn").SetActive(on);
        Owner.Child("SpriteOff").SetActive(!on);
    }
}
