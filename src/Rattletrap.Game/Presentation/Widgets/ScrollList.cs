namespace Rattletrap.Game.Presentation;

/// <summary>A strip of buttons in one or more rows that scrolls sideways, and relays what they report to its own listener.</summary>
public sealed partial class ScrollList : Widget, WidgetListener
{
    /// <summary>The scroll buttons; each has a child "Button" with a sprite and a collider.</summary>
    public SceneObject leftButton = null!, rightButton = null!;

    /// <summary>The holder of the scroll buttons, which is kept level with the middle of the rows.</summary>
    public SceneObject scrollButtonOffset = null!;

    /// <summary>Gives the height of an entry.</summary>
    public SceneObject buttonTemplate = null!;

    /// <summary>The number of columns, which every layout sets anew.</summary>
    public int horizontalCount = 10;

    /// <summary>The pitch of the columns and of the rows.</summary>
    public Vector2 offset = new(10, 10);

    /// <summary>The rows used when one is not enough.</summary>
    public int maxRows = 1;

    /// <summary>Whether the list spans the screen, less <see cref="leftMargin"/>, or just the room between its scroll buttons.</summary>
    public bool fillScreenWidth = true;

    public float leftMargin;

    readonly List<Widget> buttons = [];
    WidgetListener? m_listener;
    float buttonScale = 1;
    int usedRows = 1;

    public int UsedRows => usedRows;

    /// <summary>Takes in a button that the caller has made a child of the list.</summary>
    public void AddButton(Widget button)
    {
        button.Owner.LocalScale *= buttonScale;
        button.SetListener(this);
        buttons.Add(button);
        LayOut();
    }

    public void RemoveButton(Widget button)
    {
        button.SetListener(null);
        buttons.Remove(button);
        button.Owner.Destroy();
        LayOut();
    }

    public void Clear()
    {
        foreach (Widget button in buttons)
            button.Owner.Destroy();
        buttons.Clear();
    }

    public SceneObject? FindButton(object? dragObject)
    {
        foreach (Widget button in buttons)
        {
            if (Carries(button, dragObject))
                return button.Owner;
        }
        return null;
    }

    public void SetSelection(object? target)
    {
        foreach (Widget button in buttons.FindAll(button => Carries(button, target)))
        {
            Select(button, target);
            button.Select();
        }
    }

    public void ResetSelection() => DeselectAllBut(null);

    /// <summary>Call once, before any button is added.</summary>
    public void SetButtonScale(float scale)
    {
        buttonScale = scale;
        offset *= scale;
    }

    public void SetMaxRows(int rows) => maxRows = rows;

    public override void SetListener(WidgetListener? listener) => m_listener = listener;

    public void Select(Widget widget, object? target)
    {
        DeselectAllBut(widget);
        m_listener?.Select(widget, target);
    }

    public void StartDrag(Widget widget, object? target) => m_listener?.StartDrag(widget, target);

    public void CancelDrag(Widget widget, object? target) => m_listener?.CancelDrag(widget, target);

    public void Drop(Widget widget, Vector3 position, object? target) => m_listener?.Drop(widget, position, target);

    static bool Carries(Widget button, object? target) => button is DraggableButton draggable && draggable.DragObject == target;

    void DeselectAllBut(Widget? kept)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] != kept)
                buttons[i].Deselect();
        }
    }
}
