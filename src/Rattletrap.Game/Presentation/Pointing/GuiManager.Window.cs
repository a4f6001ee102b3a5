/*
 * Holds the game to the screen sizes noted on waking and switches between window and full screen.
 * RememberWindow has to run before SetFullscreen and HoldWindowSize, which would otherwise ask for
 * a size of 0 by 0; OnWake sees to that. OnFrame then calls HoldWindowSize while the manager is
 * enabled.
 */
namespace Rattletrap.Game.Presentation;

public sealed partial class GuiManager
{
    int m_originalResolutionWidth;
    int m_originalResolutionHeight;
    int m_originalResolutionWidthDesktop;
    int m_originalResolutionHeightDesktop;
    bool m_startedInFullScreen;

    Resolution OriginalResolution => new(m_originalResolutionWidth, m_originalResolutionHeight);

    Resolution DesktopResolution => new(m_originalResolutionWidthDesktop, m_originalResolutionHeightDesktop);

    /// <summary>Switches between the window and the full screen.</summary>
    public void SetFullscreen() =>
        SetScreen(Screen.IsFullScreen || m_startedInFullScreen ? OriginalResolution : Screen.Desktop, !Screen.IsFullScreen);

    protected override void OnAppFocus(bool focused)
    {
        if (focused && DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Osx && Screen.IsFullScreen && Screen.Size != Screen.Desktop)
            SetScreen(Screen.Desktop, fullScreen: true);
    }

    static void SetScreen(Resolution size, bool fullScreen) => Screen.SetResolution(size.Width, size.Height, fullScreen);

    void RememberWindow()
    {
        (m_originalResolutionWidth, m_originalResolutionHeight) = (Screen.Size.Width, Screen.Size.Height);
        (m_originalResolutionWidthDesktop, m_originalResolutionHeightDesktop) = (Screen.Desktop.Width, Screen.Desktop.Height);
        m_startedInFullScreen = Screen.IsFullScreen;
    }

    void HoldWindowSize()
    {
        // On Pc a resized window goes back to its starting size at the next frame, and a full
        // screen to the desktop size noted at the start.
        Resolution wanted = Screen.IsFullScreen ? DesktopResolution : OriginalResolution;
        if (DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Pc && Screen.Size != wanted)
            SetScreen(wanted, Screen.IsFullScreen);
    }

    void HandleKeyListenerkeyPressed(Key key)
    {
        // F arrives only if it is among the hot keys of KeyListener and no other object holds the
        // focus.
        if (key == Key.F && DeviceInfo.IsDesktop)
            SetFullscreen();
    }
}
