/*
 * Turns pointer input on one button into selection, an icon drag and a method call. A press starts
 * the drag, shows the icon and selects the button; OnFrame then moves the icon with the pointer
 * until that is up, which ends the drag as a drop, whereas Deselect ends it as a cancellation. The
 * listener is told of each step along with dragObject. Separately, a release activates the button,
 * and OnActivate calls by reflection the method that BindCall has cached. Once the button is
 * awake, change the target, names and text through their properties, since writing the fields
 * skips BindCall.
 */
using System.Reflection;

namespace Rattletrap.Game.Presentation;

/// <summary>An entry of a <see cref="ScrollList"/> that stands for some object and lets the player pull an icon of it out.</summary>
public class DraggableButton : Widget, IChecked
{
    const float PressedScale = 1.2f;

    public bool animate = true;

    /// <summary>The icon shown on the button.</summary>
    public SceneObject? icon;

    public SceneObject? dragIconTemplate;
    public float dragIconScale = 1;

    /// <summary>With the next three: the method, of no parameter or one text, that a release on the button calls.</summary>
    public SceneObject? messageTargetObject;

    public string targetComponent = "";
    public string methodToInvoke = "";
    public string messageParameter = "";

    WidgetListener? m_listener;
    object? dragObject;
    /// <summary>
    /// Drives only the growth of the button. Hovering sets it as well as pressing, and leaving the
    /// button clears it while the drag goes on.
    /// </summary>
    bool down;
    bool dragging;
    SceneObject? dragIcon;
    SceneObject? selectedVisual;
    bool isSelected;
    bool showsSelection = true;

    Component? component;
    MethodInfo? methodInfo;
    bool hasStringParameter;
    object?[] parameterArray = [];

    public SceneObject? Icon
    {
        get => icon;
        set => icon = value;
    }

    /// <summary>What the button stands for.</summary>
    public object? DragObject
    {
        get => dragObject;
        set => dragObject = value;
    }

    public SceneObject? DragIconTemplate
    {
        get => dragIconTemplate;
        set => dragIconTemplate = value;
    }

    public float DragIconScale
    {
        get => dragIconScale;
        set => dragIconScale = value;
    }

    public SceneObject? MessageTargetObject
    {
        get => messageTargetObject;
        set
        {
            messageTargetObject = value;
            BindCall();
        }
    }

    public string TargetComponent
    {
        get => targetComponent;
        set
        {
            targetComponent = value;
            BindCall();
        }
    }

    public string MethodToInvoke
    {
        get => methodToInvoke;
        set
        {
            methodToInvoke = value;
            BindCall();
        }
    }

    public string MessageParameter
    {
        get => messageParameter;
        set
        {
            messageParameter = value;
            // The text is copied into parameterArray when binding, so a new text needs a new
            // binding as much as a new method does.
            BindCall();
        }
    }

    public bool isDragging => dragging;

    /// <summary>Whether being selected shows; a button with nothing left to give stays selected but looks like the others that are spent.</summary>
    public bool ShowsSelection
    {
        get => showsSelection;
        set
        {
            showsSelection = value;
            ShowSelected(isSelected);
        }
    }

    public override void SetListener(WidgetListener? listener) => m_listener = listener;

    public override void Select() => ShowSelected(true);

    public override void Deselect()
    {
        CancelDrag();
        ShowSelected(false);
    }

    public void CancelDrag()
    {
        if (!dragging)
            return;
        // Ending the drag before telling the listener makes a nested call, such as a Deselect from
        // the listener, return early instead of reporting twice.
        EndDrag();
        m_listener?.CancelDrag(this, dragObject);
    }

    public void Check(Checkup checkup)
    {
        BindCall();
        checkup.Expect(messageTargetObject is null || methodInfo is not null, nameof(methodToInvoke), $"there is no method {targetComponent}.{methodToInvoke}");
    }

    protected virtual void ButtonAwake() { }

    protected virtual void ButtonUpdate() { }

    protected override void OnWake()
    {
        // Covers values written straight to the fields, which no property setter has bound.
        BindCall();
        ButtonAwake();
        selectedVisual = Owner.Find("Selected");
        selectedVisual?.Get<Graphic>()?.Enabled = false;
    }

    protected override void OnStart()
    {
        if (dragIconTemplate is null)
            return;
        // The icon is spawned once, so the template and the scale must be set before this runs.
        dragIcon = Scene.Spawn(dragIconTemplate, Owner);
        dragIcon.LocalScale = new Vector3(dragIconScale, dragIconScale, 1);
        HideDragIcon();
    }

    protected override void OnActivate()
    {
        // The target may have been destroyed since the binding. DoNotWrapExceptions lets an error
        // of the called method through as itself, not inside a TargetInvocationException.
        if (messageTargetObject.Exists() && methodInfo is not null)
            methodInfo.Invoke(component, BindingFlags.DoNotWrapExceptions, null, hasStringParameter ? parameterArray : [], null);
    }

    protected override void OnInput(InputEvent input)
    {
        switch (input.type)
        {
            case InputEvent.EventType.Press:
                down = dragging = true;
                dragIcon?.SetActive(true);
                m_listener?.StartDrag(this, dragObject);
                // Shows this button as selected first; a ScrollList as listener then deselects the
                // others and spares this one.
                Select();
                m_listener?.Select(this, dragObject);
                break;
            case InputEvent.EventType.Release:
                down = false;
                // Leaves dragging set: the drop is reported by OnFrame once it sees the pointer
                // up.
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
        if (dragging)
            FollowPointer(GuiManager.GetPointer());
        if (animate)
        {
            float scale = Owner.LocalScale.X;
            // Scales only towards the goal: at 1.1 the button grows to 1.2 while down and shrinks
            // to 1 otherwise, and at either goal it is left alone.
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
        // By now the icon is at its last position, and dragging is cleared so that a listener that
        // deselects this button on a drop does not also hear a cancellation.
        EndDrag();
        m_listener?.Drop(this, position, dragObject);
    }

    void EndDrag()
    {
        dragging = false;
        HideDragIcon();
    }

    void HideDragIcon()
    {
        dragIcon?.SetActive(false);
        dragIcon?.LocalPosition = Vector3.Zero;
    }

    /// <summary>Finds the method that activation calls, once its target, component and name are all given.</summary>
    void BindCall()
    {
        (component, methodInfo, hasStringParameter, parameterArray) = (null, null, false, []);
        if (messageTargetObject.IfExists() is not { } target || targetComponent == "" || methodToInvoke == "")
            return;
        component = target.Get(targetComponent);
        // GetMethod finds public methods only, matches case, and throws if the name is overloaded.
        methodInfo = component?.GetType().GetMethod(methodToInvoke);
        // A method without parameters fails this pattern and is called with no arguments; one that
        // takes a string gets messageParameter.
        if (methodInfo?.GetParameters() is [var first, ..])
        {
            hasStringParameter = first.ParameterType == typeof(string);
            parameterArray = [messageParameter];
        }
    }

    void ShowSelected(bool selected)
    {
        // Keeps the wish apart from what shows, so that setting ShowsSelection back to true brings
        // the marker back. The marker replaces the button's own graphic, so one is on when the
        // other is off.
        isSelected = selected;
        bool shown = selected && showsSelection;
        selectedVisual?.Get<Graphic>()?.Enabled = shown;
        Owner.Get<Graphic>()?.Enabled = !shown;
    }
}
