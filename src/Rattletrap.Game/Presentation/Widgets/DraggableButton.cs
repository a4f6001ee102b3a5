using System.Reflection;

namespace Rattletrap.Game.Presentation;

/// <summary>An entry of a <see cref="ScrollList"/> that stands for some object and lets the player pull an icon of it out.</summary>
public class DraggableButton : Widget, IChecked
{
    const float PressedScale = 1.2f;

    public bool animate = true;

    WidgetListener? m_listener;
    bool down;
    SceneObject? dragIcon;
    SceneObject? selectedVisual;

    [Setting]
    public SceneObject? Icon { get; set; }

    /// <summary>What the button stands for.</summary>
    public object? DragObject { get; set; }

    [Setting]
    public SceneObject? DragIconTemplate { get; set; }

    [Setting]
    public float DragIconScale { get; set; } = 1;

    /// <summary>With the next three: the method, of no parameter or one text, that a release on the button calls.</summary>
    [Setting]
    public SceneObject? MessageTargetObject { get; set; }

    [Setting]
    public string TargetComponent { get; set; } = "";

    [Setting]
    public string MethodToInvoke { get; set; } = "";

    [Setting]
    public string MessageParameter { get; set; } = "";

    public bool isDragging { get; private set; }

    Component? Receiver => MessageTargetObject.IfExists()?.Get(TargetComponent);

    MethodInfo? Method => Receiver?.GetType().GetMethod(MethodToInvoke);

    public override void SetListener(WidgetListener? listener) => m_listener = listener;

    public override void Select() => ShowSelected(true);

    public override void Deselect()
    {
        CancelDrag();
        ShowSelected(false);
    }

    public void CancelDrag()
    {
        if (!isDragging)
            return;
        EndDrag();
        m_listener?.CancelDrag(this, DragObject);
    }

    public void Check(Checkup checkup) =>
        checkup.Expect(MessageTargetObject is null || Method is not null, nameof(MethodToInvoke), $"there is no method {TargetComponent}.{MethodToInvoke}");

    protected virtual void ButtonAwake() { }

    protected virtual void ButtonUpdate() { }

    protected override void OnWake()
    {
        ButtonAwake();
        selectedVisual = Owner.Find("Selected");
        selectedVisual?.Get<Graphic>()?.Enabled = false;
    }

    protected override void OnStart()
    {
        if (DragIconTemplate is null)
            return;
        dragIcon = Scene.Spawn(DragIconTemplate, Owner);
        dragIcon.LocalScale = new Vector3(DragIconScale, DragIconScale, 1);
        HideDragIcon();
    }

    protected override void OnActivate()
    {
        if (Method is { } method)
            method.Invoke(Receiver, BindingFlags.DoNotWrapExceptions, null, method.GetParameters() is [] ? [] : [MessageParameter], null);
    }

    protected override void OnInput(InputEvent input)
    {
        switch (input.type)
        {
            case InputEvent.EventType.Press:
                down = isDragging = true;
                dragIcon?.SetActive(true);
                m_listener?.StartDrag(this, DragObject);
                Select();
                m_listener?.Select(this, DragObject);
                break;
            case InputEvent.EventType.Release:
                down = false;
                Activate();
                AudioManager.Instance.Play2dEffect(GuiManager.Instance.DefaultButtonAudio);
                break;
            case InputEvent.EventType.MouseEnter or InputEvent.EventType.MouseLeave:
                down = input.type == InputEvent.EventType.MouseEnter;
                break;
        }
    }

    protected override void OnFrame()
    {
        if (isDragging)
            FollowPointer(GuiManager.GetPointer());
        if (animate)
        {
            float scale = Owner.LocalScale.X;
            if (down ? scale < PressedScale : scale > 1)
                scale = Maths.Approach(scale, down ? PressedScale : 1, Button.GrowthRate * Clock.DeltaTime);
            Owner.LocalScale = new Vector3(scale, scale, 1);
        }
        ButtonUpdate();
    }

    void FollowPointer(GuiManager.Pointer pointer)
    {
        Vector3 position = GuiManager.Instance.ScreenToHud(pointer.position).WithZ(Owner.Position.Z - 1);
        dragIcon?.Position = position;
        if (!pointer.up)
            return;
        EndDrag();
        m_listener?.Drop(this, position, DragObject);
    }

    void EndDrag()
    {
        isDragging = false;
        HideDragIcon();
    }

    void HideDragIcon()
    {
        dragIcon?.SetActive(false);
        dragIcon?.LocalPosition = Vector3.Zero;
    }

    void ShowSelected(bool selected)
    {
        selectedVisual?.Get<Graphic>()?.Enabled = selected;
        Owner.Get<Graphic>()?.Enabled = !selected;
    }
}
