/*
 * Fills a scroll list with draggable sprite entries, lays out the pages of a pager, and offers
 * methods that exercise a counter, a popup, a padlock and a fan clip. OnWake does the wiring and
 * registers this object as the list's listener. From then on the drag callbacks switch the pager
 * off during a drag and on again afterwards, and a drop may show the dragged sprite.
 */
using System.Globalization;

namespace Rattletrap.Game.Presentation;

/// <summary>Wires up the scene "Widgets", where every control can be seen and tried.</summary>
public sealed class WidgetGallery : Component, WidgetListener
{
    public ScrollList m_list = null!;

    /// <summary>The sprites that fill the list.</summary>
    public List<string> m_entries = [];

    /// <summary>Shows the entry that was last pulled out of the list.</summary>
    public Sprite m_dropped = null!;

    public PageScroller m_pager = null!;
    public List<PageDot> m_dots = [];
    public SpriteText m_counter = null!;
    public SceneObject m_floatingText = null!;
    public ClipPlayer m_fan = null!;

    bool m_isFanOpen;

    public int Presses { get; private set; }

    public void Count()
    {
        // Incremented before it is formatted, so the first press shows 1.
        m_counter.Text = (++Presses).ToString(CultureInfo.InvariantCulture);
        m_floatingText.SetActive(true);
    }

    public void Notify() => PopupFactory.CreatePopup("Notice", "GALLERY_NOTICE");

    public void Unlock(string id)
    {
        // The state must be stored first, because the padlock reads it back when notified.
        GameProgress.SetButtonUnlockState(id, GameProgress.ButtonUnlockState.UnlockNow);
        Owner.GetInTree<ButtonLock>()?.NotifyUnlocked();
    }

    public void ToggleFan()
    {
        m_isFanOpen = !m_isFanOpen;
        // The sign of the speed sets the direction: the first call plays forwards, the next
        // backwards.
        m_fan[null].Speed = m_isFanOpen ? 1 : -1;
        m_fan.Play();
    }

    public void Select(Widget widget, object? target) { }

    /// <summary>
    /// Both CancelDrag and Drop must undo this, or the pager would stay disabled.
    /// </summary>
    public void StartDrag(Widget widget, object? target) => m_pager.Enabled = false;

    public void CancelDrag(Widget widget, object? target) => m_pager.Enabled = true;

    public void Drop(Widget widget, Vector3 position, object? target)
    {
        m_pager.Enabled = true;
        // Only a drop above the list's origin counts. The target must then be a string, the sprite
        // id that AddEntry stores as DragObject.
        if (position.Y > m_list.Owner.Position.Y)
            m_dropped.SelectSprite((string)target!);
    }

    protected override void OnWake()
    {
        m_list.SetListener(this);
        m_entries.ForEach(AddEntry);
        m_pager.OnPageChanged += (_, page) => ShowPage(page);
        ShowPage(0);
        // Places the pages side by side, one visible width apart: page 0 at x = 0, page 2 at two
        // widths.
        foreach ((int index, SceneObject page) in m_pager.m_scrollPivot.Children.Index())
            page.LocalPosition = page.LocalPosition.WithX(index * ReferenceScreen.VisibleWidth);
    }

    void AddEntry(string id)
    {
        var entry = Scene.Spawn(m_list.buttonTemplate, m_list.Owner).Require<DraggableButton>();
        entry.Owner.Name = id;
        entry.DragObject = id;
        entry.DragIconTemplate = entry.Icon;
        entry.Icon!.Require<Sprite>().SelectSprite(id);
        m_list.AddButton(entry);
    }

    void ShowPage(int page)
    {
        // Clears all dots first so that one stays lit; there must be a dot for each page index.
        m_dots.ForEach(dot => dot.Disable());
        m_dots[page].Enable();
    }
}
