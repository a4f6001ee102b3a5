namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    const float RestingSpeed = 0.2f;
    const float RestingTime = 0.5f;

    [Transient] public BasePart? m_pig;

    /// <summary>The pig, or the cargo that has yet to follow it into the goal.</summary>
    [Transient] public BasePart? m_cameraTarget;

    /// <summary>Set when the pig's piece touches the ground; the grappling hook clears it to count swings.</summary>
    [Transient] public bool m_contraptionTouchingGround;

    [Transient] public int m_numberOfSwings;

    /// <summary>The grappling hooks that hold the contraption now.</summary>
    readonly HashSet<GrapplingHook> m_contraptionHangingFromHook = [];

    float m_stopTimer;
    int m_droppedSandbagLayer;

    bool m_running;

    /// <summary>Started and not yet stopped.</summary>
    public bool isRunning => m_running;

    public bool IsMovementStopped() => m_stopTimer > RestingTime;

    public void SetCameraTarget(BasePart? part) => m_cameraTarget = part;

    public bool GetHangingFromHook() => m_contraptionHangingFromHook.Count > 0;

    public void SetHangingFromHook(bool hanging, GrapplingHook hook)
    {
        if (hanging)
            m_contraptionHangingFromHook.Add(hook);
        else
            m_contraptionHangingFromHook.Remove(hook);
    }

    public void StopContraption()
    {
        foreach (BasePart part in m_parts)
            part.IfExists()?.Owner.Destroy();
        m_running = false;
    }

    /// <summary>What the camera keeps in view: all that still belongs to the pig, or else the cargo that it follows.</summary>
    public Rect BoundingBox()
    {
        if (!m_cameraTarget.Exists())
            return default;
        Vector3 target = m_cameraTarget.Owner.Position;
        Rect box = new(target.X - 0.5f, target.Y - 0.5f, 1, 1);
        if (m_cameraTarget != m_pig)
            return box;
        foreach (BasePart part in m_parts)
        {
            if (part is Rope || !IsConnectedToPig(part))
                continue;
            Vector3 place = part.Owner.Position;
            AddToBoundingBox(ref box, place.X - 0.5f, place.Y - 0.5f, place.X + 0.5f, place.Y + 0.5f);
        }
        return box;
    }

    public static void AddToBoundingBox(ref Rect box, float xMin, float yMin, float xMax, float yMax)
    {
        (xMin, yMin) = (MathF.Min(box.X, xMin), MathF.Min(box.Y, yMin));
        box = new Rect(xMin, yMin, MathF.Max(box.XMax, xMax) - xMin, MathF.Max(box.YMax, yMax) - yMin);
    }

    protected override void OnWake() => m_droppedSandbagLayer = PartLayers.DroppedSandbag;

    protected override void OnFrame()
    {
        if (!m_running)
            return;
        AdvanceComponentSearch();
        if (m_pig.Exists())
            m_stopTimer = m_pig.m_rigidBody.Velocity.Length() < RestingSpeed ? m_stopTimer + Clock.DeltaTime : 0;
        for (int i = 0; i < GuiManager.PointerCount; i++)
        {
            if (GuiManager.GetPointer(i) is { down: true, onWidget: false } pointer)
                TouchPartAt(ScreenToZ0(pointer.position.XY()));
        }
    }

    void TouchPartAt(Vector3 point)
    {
        foreach (BasePart part in m_parts)
        {
            // A frame leaves the touch to the part inside it.
            if (!part.Exists() || part.m_enclosedPart.Exists() || part.Owner.Layer == m_droppedSandbagLayer || !part.IsInInteractiveRadius(point))
                continue;
            part.ProcessTouch(point);
            EventManager.Send(new UserInputEvent());
            return;
        }
    }
}
