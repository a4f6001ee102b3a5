namespace Rattletrap.Game.Levels;

// The player looks around freely.
public sealed partial class IngameCamera
{
    const float TransitionTolerance = 0.1f;
    const float PointerPull = 0.15f;

    /// <summary>Set while the view widens from the build grid to the overview.</summary>
    bool m_transitionToPreviewActive;

    static bool DoubleClicked => GuiManager.GetPointer() is { doubleClick: true, onWidget: false };

    void UpdateCameraPreview()
    {
        currentPos += TakePanMove();

        float zoom = GetZoomDelta();
        if (!m_transitionToPreviewActive)
            Zoom(zoom, CAMERA_PREVIEW_ZOOM);
        else if (zoom > 0)
            Zoom(zoom, m_cameraBuildZoom);

        EnablePreviewMode();
        if (DoubleClicked)
            ReturnToBuilding();
    }

    /// <summary>Widens the view from the build grid to the overview's size, a step in every frame until it is there.</summary>
    void EnablePreviewMode()
    {
        // A level too small for the overview's size ends the transition at the widest view it has.
        (Vector3 anywhere, float overviewSize) = (currentPos, CAMERA_PREVIEW_ZOOM);
        EnforceCameraLimits(ref anywhere, ref overviewSize);
        m_transitionToPreviewActive &= overviewSize - currentFOV > TransitionTolerance;
        if (m_transitionToPreviewActive)
            currentFOV += (overviewSize - currentFOV) * EaseRate * GameTime.RealTimeDelta;
    }

    /// <summary>Changes the size; zooming in also draws the view toward the pointer.</summary>
    void Zoom(float delta, float smallest)
    {
        float before = currentFOV;
        currentFOV = Maths.Clamp(currentFOV + delta, smallest, m_cameraMaxZoom);
        panPosition += Limited(currentPos) - currentPos;
        if (currentFOV < before)
            Pan((ScreenToZ0(Controls.MousePosition) - currentPos).WithZ(0) * PointerPull * (before - currentFOV));
    }

    void ReturnToBuilding()
    {
        m_transitionToPreviewActive = false;
        levelManager!.SetGameState(LevelManager.GameState.Building);
        AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.cameraZoomIn);
    }
}
