using GameState = Rattletrap.Game.Levels.LevelManager.GameState;

namespace Rattletrap.Game.Levels;

// Wheel, keypad and pinch: they zoom, and they lead from the build grid to the overview and back.
public sealed partial class IngameCamera
{
    /// <summary>The size that one unit of the wheel's axis is worth.</summary>
    const float WheelZoom = 16;

    /// <summary>The pinch, in screen heights, that changes between building and the overview.</summary>
    const float PinchGesture = 0.25f;
    const float LargestSizeForPinchIn = 10;

    float m_mouseZoomDelta;
    float m_keyZoomDelta;
    float m_zoomGestureDistance;
    float? m_fingerDistance;
    int m_pinchFrame;

    /// <summary>Positive toward the level.</summary>
    float WheelTurn => Controls.Wheel + m_keyZoomDelta;

    /// <summary>The pixels by which two fingers have spread in this frame.</summary>
    float Spread
    {
        get
        {
            if (m_pinchFrame == Clock.FrameCount)
                return field;
            m_pinchFrame = Clock.FrameCount;
            float? before = m_fingerDistance;
            m_fingerDistance = Controls.Touches is [var first, var second] ? Vector2.Distance(first.Position, second.Position) : null;
            return field = m_fingerDistance - before ?? 0;
        }
    }

    void HandleKeyInput(Key key)
    {
        if (key is Key.KeypadPlus or Key.KeypadMinus)
            m_keyZoomDelta += key == Key.KeypadPlus ? GameTime.RealTimeDelta : -GameTime.RealTimeDelta;
    }

    void ProcessInput()
    {
        if (LevelState is GameState.Running or GameState.PreviewWhileBuilding or GameState.PreviewWhileRunning)
            DoPanning();
        else
            isPanning = m_isStartingPan = false;

        bool isZoomedIn = DeviceInfo.UsesTouchInput ? currentFOV < LargestSizeForPinchIn : currentFOV <= CAMERA_PREVIEW_ZOOM;
        int gesture = ReadZoomGesture(LevelState == GameState.Building || (LevelState == GameState.PreviewWhileBuilding && isZoomedIn));
        if (gesture < 0 && LevelState == GameState.Building && levelManager?.m_constructionUI?.IsDragging() == false)
        {
            levelManager.SetGameState(GameState.PreviewWhileBuilding);
            AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.cameraZoomOut);
        }
        else if (gesture > 0 && LevelState == GameState.PreviewWhileBuilding)
        {
            ReturnToBuilding();
        }
    }

    /// <summary>1 for zooming in, −1 for zooming out, 0 for neither.</summary>
    int ReadZoomGesture(bool isAwaited)
    {
        if (!DeviceInfo.UsesTouchInput)
            return isAwaited ? MathF.Sign(WheelTurn) : 0;
        float pinch = Spread / Screen.Height;
        m_zoomGestureDistance = isAwaited && Controls.Touches.Count == 2 ? m_zoomGestureDistance + pinch : 0;
        return MathF.Abs(m_zoomGestureDistance) > PinchGesture ? MathF.Sign(m_zoomGestureDistance) : 0;
    }

    /// <summary>This frame's change of size. It goes by real time, since the overview of a run pauses the game.</summary>
    float GetZoomDelta()
    {
        if (LevelState == GameState.Completed)
            return 0;
        if (DeviceInfo.UsesTouchInput)
            return GuiManager.GetPointer(0).touchUsed || GuiManager.GetPointer(1).touchUsed ? 0 : -Spread * GameTime.RealTimeDelta;

        // A notch of the wheel is spread over several frames, and ends once what is left of it cannot be seen.
        m_mouseZoomDelta -= WheelTurn * WheelZoom;
        float step = MathF.Abs(m_mouseZoomDelta) < Negligible ? m_mouseZoomDelta : m_mouseZoomDelta * MathF.Min(1, EaseRate * GameTime.RealTimeDelta);
        m_mouseZoomDelta -= step;
        return step;
    }
}
