namespace Rattletrap.Game.Levels;

// The work of each frame.
public sealed partial class LevelManager
{
    /// <summary>How closely the camera must have settled on the grid before the mechanic walks in.</summary>
    const float SettledDistance = 0.1f;

    float m_previewTime;

    // Requests that wait until the level is back to building.
    bool m_openTutorial;
    bool m_openMechanicInfo;
    bool m_openMechanicGift;
    bool m_useBlueprint;
    bool m_useSuperBlueprint;

    bool IsBuilding => m_gameState == GameState.Building;

    protected override void OnFrame()
    {
        switch (m_gameState)
        {
            case GameState.Preview:
                m_previewTime += Clock.DeltaTime;
                if (m_previewTime > m_previewWaitTime || Controls.Touches.Count > 0 || Controls.Mouse.WasPressed(MouseButton.Left))
                    SetGameState(GameState.PreviewMoving);
                break;
            case GameState.Running:
                CountRunTime();
                break;
        }

        if (GuiManager.GetPointer() is { down: true, onWidget: true })
            EventManager.Send(new UserInputEvent());
        OpenWaitingScreens();
        CallWaitingMechanic();
    }

    /// <summary>Whether a request was pending; it no longer is.</summary>
    static bool Take(ref bool request)
    {
        bool wasPending = request;
        request = false;
        return wasPending;
    }

    void OpenWaitingScreens()
    {
        if (IsBuilding && Take(ref m_openTutorial))
            Send(UIEvent.Type.OpenTutorial);
        if (IsBuilding && Take(ref m_openMechanicInfo))
        {
            LogEvent("Mechanic Info Screen Opened");
            SetGameState(GameState.MechanicInfoScreen);
        }
        if (IsBuilding && Take(ref m_openMechanicGift))
            SetGameState(GameState.MechanicGiftScreen);
    }

    void CallWaitingMechanic()
    {
        if (!(m_useBlueprint || m_useSuperBlueprint) || !IsBuilding || !ingameCamera!.IsShowingBuildGrid(SettledDistance))
            return;

        // Input was off for the wait. The mechanic switches it off again, unless the command is refused.
        GuiManager.Instance.IsEnabled = true;
        if (Take(ref m_useBlueprint))
            Send(UIEvent.Type.Blueprint);
        else if (Take(ref m_useSuperBlueprint))
            Send(UIEvent.Type.SuperBlueprint);
    }
}
