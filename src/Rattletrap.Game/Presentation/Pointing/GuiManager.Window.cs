namespace Rattletrap.Game.Presentation;

public sealed partial class GuiManager
{
    Resolution m_originalResolution;
    Resolution m_desktopResolution;
    bool m_startedInFullScreen;

    /// <summary>Switches between the window and the full screen.</summary>
    public void SetFullscreen() =>
        SetScreen(Screen.IsFullScreen || m_startedInFullScreen ? m_originalResolution : Screen.Desktop, !Screen.IsFullScreen);

    protected override void OnAppFocus(bool focused)
    {
        if (focused && DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Osx && Screen.IsFullScreen && Screen.Size != Screen.Desktop)
            SetScreen(Screen.Desktop, fullScreen: true);
    }

    static void SetScreen(Resolution size, bool fullScreen) => Screen.SetResolution(size.Width, size.Height, fullScreen);

    void RememberWindow() => (m_originalResolution, m_desktopResolution, m_startedInFullScreen) = (Screen.Size, Screen.Desktop, Screen.IsFullScreen);

    void HoldWindowSize()
    {
        Resolution wanted = Screen.IsFullScreen ? m_desktopResolution : m_originalResolution;
        if (DeviceInfo.ActiveDeviceFamily == DeviceInfo.DeviceFamily.Pc && Screen.Size != wanted)
            SetScreen(wanted, Screen.IsFullScreen);
    }

    void HandleKeyPressed(Key key)
    {
        if (key == Key.F && DeviceInfo.IsDesktop)
            SetFullscreen();
    }
}
