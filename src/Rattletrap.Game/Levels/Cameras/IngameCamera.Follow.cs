namespace Rattletrap.Game.Levels;

// The camera runs ahead of the pig. The player may drag it away; it then finds its own way back.
public sealed partial class IngameCamera
{
    const float LeadTime = 1.5f;
    const float LongestLead = 20;
    const float WideningRate = 3.5f;
    const float Negligible = 0.01f;

    const float IdleTimeBeforeDrift = 4;
    const float DriftAcceleration = 40;
    const float DriftTopSpeed = 80;
    const float ReturnAcceleration = 100;
    const float ReturnTopSpeed = 200;
    const float ReturnSpeedFromAfar = 50;
    const float ReturnZoomShare = 0.2f;

    /// <summary>The offset from the followed point that the player has added.</summary>
    Vector3 panPosition;

    /// <summary>The player has taken the pig out of view, and the camera stays where it was put.</summary>
    bool m_freeCameraMode;
    bool m_returningToDefaultPosition;
    float m_returnToCenterTimer;
    float m_returnToCenterSpeed;

    void BeginFollowing()
    {
        State = CameraState.Follow;
        m_freeCameraMode = false;
        m_autoZoomEnabled = true;
        m_autoZoomAmount = 0;
        m_birdsCache = null;
        m_mouseZoomDelta = 0;
        panPosition = Vector3.Zero;
    }

    void UpdateCameraFollow(Contraption running, BasePart target)
    {
        AutoZoom(running);
        float zoom = GetZoomDelta();
        if (currentFOV < m_cameraMinZoom)
            currentFOV += (m_cameraMinZoom - currentFOV) * WideningRate * Clock.DeltaTime;

        bool isSteered = zoom != 0 || isPanning;
        Follow(target, isSteered);
        if (isPanning || IsCoasting)
        {
            SuspendAutoZoom();
            Pan(TakePanMove());
        }
        if (MathF.Abs(zoom) > Negligible)
        {
            m_returningToDefaultPosition = false;
            SuspendAutoZoom();
        }
        if (zoom != 0)
            Zoom(zoom, m_cameraMinZoom);
        FindWayBack(isSteered);
    }

    void Follow(BasePart target, bool isSteered)
    {
        Vector3 position = target.Owner.Position;
        bool isInView = Vector2.LessThanOrEqualAll(Vector2.Abs((currentPos - position).XY()), HalfView);
        if (!isInView && !m_returningToDefaultPosition)
            m_freeCameraMode |= isSteered;
        else if (LeaveFreeMode())
            m_returningToDefaultPosition = true;
        if (m_freeCameraMode)
            return;

        Vector3 lead = ((target.Owner.Get<RigidBody>()?.Velocity ?? Vector3.Zero) * LeadTime).LimitedTo(LongestLead);
        currentPos += (position + lead + panPosition - currentPos).WithZ(0) * Clock.DeltaTime;
    }

    void FindWayBack(bool isSteered)
    {
        if (DoubleClicked)
        {
            m_returningToDefaultPosition = true;
            Return();
        }
        else if (m_returningToDefaultPosition && GuiManager.TouchCount == 0)
        {
            Return();
        }
        else
        {
            m_returningToDefaultPosition = false;
            if (isSteered)
                m_returnToCenterTimer = m_returnToCenterSpeed = 0;
            else if ((m_returnToCenterTimer += Clock.DeltaTime) > IdleTimeBeforeDrift)
                GlideHome(DriftAcceleration, DriftTopSpeed);
        }
    }

    /// <summary>Takes back both the player's offset and the player's zoom.</summary>
    void Return()
    {
        m_autoZoomEnabled = true;
        Vector3 home = Limited(currentPos - panPosition);
        GlideHome(ReturnAcceleration, ReturnTopSpeed);

        float surplus = currentFOV - m_cameraMinZoom;
        if (Vector3.Distance(currentPos, home) < Negligible && MathF.Abs(surplus) < Negligible)
            m_returningToDefaultPosition = false;
        if (surplus > 0)
            currentFOV -= MathF.Min(surplus, MathF.Min(surplus, 1) * m_returnToCenterSpeed * ReturnZoomShare * Clock.DeltaTime);
    }

    void GlideHome(float acceleration, float topSpeed)
    {
        LeaveFreeMode();
        if (m_returnToCenterSpeed < topSpeed)
            m_returnToCenterSpeed += acceleration * Clock.DeltaTime;

        // At full speed one frame covers several units; a step past home would swing back and forth for ever.
        Pan((-panPosition.LimitedTo(1) * m_returnToCenterSpeed * Clock.DeltaTime).LimitedTo(panPosition.Length()));
    }

    /// <summary>Whether the camera was free.</summary>
    bool LeaveFreeMode()
    {
        if (!m_freeCameraMode)
            return false;
        m_freeCameraMode = false;
        m_returnToCenterSpeed = ReturnSpeedFromAfar;
        return true;
    }

    /// <summary>Moves the view as far as the limits allow, and keeps that as an offset.</summary>
    void Pan(Vector3 move)
    {
        Vector3 allowed = Limited(currentPos + move) - Limited(currentPos);
        currentPos = Limited(currentPos) + allowed;
        panPosition += allowed;
    }
}
