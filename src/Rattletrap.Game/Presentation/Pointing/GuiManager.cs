namespace Rattletrap.Game.Presentation;

/// <summary>Turns the mouse and touches into events for widgets, and into pointer records for everything that polls.</summary>
public sealed partial class GuiManager : Component
{
    public const int PointerCount = 4;

    public SoundSource? m_defaultButtonAudio;

    readonly Pointer[] m_pointers = [new(), new(), new(), new()];
    readonly Pointer m_idlePointer = new();
    static GuiManager instance = null!;

    /// <summary>Grabs not yet released; the owners are not kept, since only the count matters.</summary>
    int pointerGrabCount;

    bool m_enabled = true;
    int m_touchCount;

    /// <summary>One pointer as of the last poll.</summary>
    public sealed class Pointer
    {
        /// <summary>A finger is on the screen; always true for the mouse.</summary>
        public bool touching;

        /// <summary>Pressed in this frame, released in this frame, held.</summary>
        public bool down, up, dragging;

        /// <summary>The same for the right mouse button.</summary>
        public bool secondaryDown, secondaryUp, secondaryDragging;

        public bool doubleClick;
        public bool onWidget;

        /// <summary>The current press began on a widget.</summary>
        public bool touchUsed;

        public int fingerId;
        public Widget? widget;

        /// <summary>In screen pixels from the bottom left.</summary>
        public Vector3 position;
    }

    public static GuiManager Instance => instance;

    /// <summary>The fingers on the screen; the mouse counts as one while its left button is held or being released.</summary>
    public static int TouchCount => Instance.m_touchCount;

    /// <summary>The click of every button that has no sound of its own.</summary>
    public SoundSource? DefaultButtonAudio
    {
        get => m_defaultButtonAudio;
        set => m_defaultButtonAudio = value;
    }

    /// <summary>While false, neither pointers nor keys are polled and the records keep their last values.</summary>
    public bool IsEnabled
    {
        get => m_enabled;
        set => m_enabled = value;
    }

    public static bool IsInstantiated() => Instance.Exists();

    /// <summary>A pointer's record, or an idle one while a dialog holds the pointer.</summary>
    public static Pointer GetPointer(int index = 0) => Instance.pointerGrabCount > 0 ? Instance.m_idlePointer : Instance.m_pointers[index];

    public Camera? FindCamera() => Scene.FindTagged("HUDCamera")?.Get<Camera>();

    /// <summary>Where a screen position lies in the world of the HUD camera.</summary>
    public Vector3 ScreenToHud(Vector3 position) => FindCamera()?.ScreenToWorld(position) ?? default;

    /// <summary>Hides the pointers from those that poll, until a matching release. Widgets still get their events.</summary>
    public void GrabPointer(object owner) => pointerGrabCount++;

    public void ReleasePointer(object owner) => pointerGrabCount--;

    protected override void OnWake()
    {
        instance = this.Persist();
        RememberWindow();
    }

    protected override void OnEnabled() => KeyListener.keyPressed += HandleKeyListenerkeyPressed;

    protected override void OnDisabled() => KeyListener.keyPressed -= HandleKeyListenerkeyPressed;

    protected override void OnFrame()
    {
        if (!m_enabled)
            return;
        if (DeviceInfo.UsesTouchInput)
            PollTouches();
        else
            PollMouse();
        DetectDoubleClick();
        HoldWindowSize();
    }
}
