namespace Rattletrap.Game.Presentation;

/// <summary>A widget that clicks, grows while highlighted, and on activation sends its event and calls its method.</summary>
public class Button : Widget
{
    /// <summary>Change of the scale factor per second.</summary>
    internal const float GrowthRate = 7;

    public MethodCaller methodToCall = new();
    public EventSender eventToSend = new();

    /// <summary>Whether the button grows and clicks.</summary>
    public bool animate = true;

    public float mouseOverScale = 1.2f;
    public bool activateOnRelease = true;
    public bool activateOnPress;

    /// <summary>Activates in every frame while pressed.</summary>
    public bool activateOnHold;

    /// <summary>Without one, the default click is used unless <see cref="disableSound"/> is set.</summary>
    public SoundSource? soundEffect;

    public bool disableSound;
    public bool m_locked;

    protected bool mouseOver;
    protected bool down;

    InputDelegate? m_inputDelegate;

    public delegate void InputDelegate(InputEvent input);

    public MethodCaller MethodToCall => methodToCall;

    public EventSender EventToSend => eventToSend;

    Vector3 originalScale = Vector3.One;

    /// <summary>The scale at rest: the one it woke with, unless a layout sets another.</summary>
    public Vector3 OriginalScale
    {
        get => originalScale;
        set => originalScale = value;
    }

    /// <summary>A locked button still clicks but does nothing.</summary>
    public void Lock(bool locked) => m_locked = locked;

    /// <summary>Adds a handler that sees every input event after the button has.</summary>
    public void SetInputDelegate(InputDelegate handler) => m_inputDelegate += handler;

    public void RemoveInputDelegate(InputDelegate handler) => m_inputDelegate -= handler;

    public void SetActivateOnRelease(bool activate) => activateOnRelease = activate;

    protected virtual void ButtonAwake() { }

    protected virtual void ButtonUpdate() { }

    protected override void OnWake()
    {
        originalScale = Owner.LocalScale;
        methodToCall.PrepareCall(Owner);
        eventToSend.PrepareSend();
        ButtonAwake();
        if (activateOnHold || activateOnPress)
            activateOnRelease = false;
        if (!disableSound)
            soundEffect ??= GuiManager.Instance.IfExists()?.DefaultButtonAudio;
    }

    protected override void OnInput(InputEvent input)
    {
        switch (input.type)
        {
            case InputEvent.EventType.Press:
                mouseOver = down = true;
                if (activateOnPress)
                    Click();
                break;
            case InputEvent.EventType.Release:
                down = false;
                if (activateOnRelease)
                    Click();
                if (activateOnPress)
                    Release();
                break;
            case InputEvent.EventType.MouseEnter:
                mouseOver = true;
                break;
            case InputEvent.EventType.MouseLeave:
                if (activateOnPress && down)
                    Release();
                mouseOver = down = false;
                break;
            case InputEvent.EventType.MouseReturn:
                down = true;
                if (activateOnPress)
                    ActivateUnlessLocked();
                break;
        }
        m_inputDelegate?.Invoke(input);
    }

    protected override void OnActivate()
    {
        eventToSend.Send();
        methodToCall.Call();
    }

    protected override void OnFrame()
    {
        if (activateOnHold && down)
            ActivateUnlessLocked();
        if (animate)
            AnimateScale();
        ButtonUpdate();
    }

    void Click()
    {
        if (animate && soundEffect is not null)
            AudioManager.Instance.Play2dEffect(soundEffect);
        ActivateUnlessLocked();
    }

    void ActivateUnlessLocked()
    {
        if (!m_locked)
            Activate();
    }

    /// <summary>Leaves the scale alone once it has arrived, so that clips can move it too.</summary>
    void AnimateScale()
    {
        bool highlighted = DeviceInfo.UsesTouchInput ? mouseOver || down : mouseOver && !down;
        float ratio = Owner.LocalScale.X / originalScale.X;
        if (highlighted ? ratio < mouseOverScale : ratio > 1)
            Owner.LocalScale = originalScale * Maths.Approach(ratio, highlighted ? mouseOverScale : 1, GrowthRate * GameTime.RealTimeDelta);
    }
}
