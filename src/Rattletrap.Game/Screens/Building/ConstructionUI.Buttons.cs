namespace Rattletrap.Game.Screens;

// The build menu's buttons that stand around the grid, and so follow the level camera.
public sealed partial class ConstructionUI
{
    /// <summary>In HUD units: beyond the cell next to the grid for Clear and Play, beyond the grid's edge for the arrows.</summary>
    const float SideButtonGap = 1.2f, ArrowGap = 0.45f;
    const float LeastMoveSquared = 1e-6f;

    readonly List<(SceneObject Button, int X, int Y)> m_moveButtons = [];
    SceneObject? clearButton;
    SceneObject? playButton;

    static Camera HudCamera => hudCamera ?? throw new InvalidOperationException("The build screen needs a HUD camera.");

    public Vector3 GridPositionToWorldPosition(int x, int y) => m_contraption.Owner.Position + new Vector3(x, y, 0);

    public Vector3 GridPositionToGuiPosition(int x, int y) => HudPositionOver(GridPositionToWorldPosition(x, y));

    public Vector3 RelativeLevelPositionToHudPosition(Vector3 levelOffset) => HudPositionOver(Owner.Position + levelOffset);

    /// <summary>Shows the arrows of the directions in which the whole contraption can still move.</summary>
    public void SetMoveButtonStates()
    {
        foreach ((SceneObject button, int dx, int dy) in m_moveButtons)
            button.ShowButton(m_contraption.CanMoveOnGrid(dx, dy));
    }

    public void MoveContraption(int dx, int dy)
    {
        if (!m_contraption.CanMoveOnGrid(dx, dy))
            return;
        AddMove();
        m_contraption.MoveOnGrid(dx, dy);
        SetMoveButtonStates();
    }

    static Vector3 HudPositionOver(Vector3 levelPoint) => HudCamera.ScreenToWorld(Camera.Main!.WorldToScreen(levelPoint));

    void ReceiveUIEvent(UIEvent e)
    {
        (int dx, int dy) = e.type switch
        {
            UIEvent.Type.MoveContraptionLeft => (-1, 0),
            UIEvent.Type.MoveContraptionRight => (1, 0),
            UIEvent.Type.MoveContraptionUp => (0, 1),
            UIEvent.Type.MoveContraptionDown => (0, -1),
            _ => (0, 0),
        };
        if (dx != 0 || dy != 0)
            MoveContraption(dx, dy);
    }

    void FindButtons(SceneObject menu)
    {
        clearButton = menu.Child("ClearButton");
        playButton = menu.Child("PlayButton");
        m_moveButtons.Add((menu.Child("MoveButtons/MoveRightButton"), 1, 0));
        m_moveButtons.Add((menu.Child("MoveButtons/MoveLeftButton"), -1, 0));
        m_moveButtons.Add((menu.Child("MoveButtons/MoveUpButton"), 0, 1));
        m_moveButtons.Add((menu.Child("MoveButtons/MoveDownButton"), 0, -1));
    }

    void SetButtonPositions()
    {
        Vector2 centre = new Vector2(Level.m_gridXmin + Level.m_gridXmax, Level.m_gridHeight - 1) / 2;
        Vector2 reach = new Vector2(Level.m_gridXmax - Level.m_gridXmin + 1, Level.m_gridHeight) / 2;
        SetHudPositionFromRelativeLevelPosition(clearButton, centre with { X = Level.m_gridXmin - 1 }, -Vector2.UnitX * SideButtonGap);
        SetHudPositionFromRelativeLevelPosition(playButton, centre with { X = Level.m_gridXmax + 1 }, Vector2.UnitX * SideButtonGap);
        foreach ((SceneObject button, int dx, int dy) in m_moveButtons)
            SetHudPositionFromRelativeLevelPosition(button, centre + reach * new Vector2(dx, dy), new Vector2(dx, dy) * ArrowGap);
    }

    void SetHudPositionFromRelativeLevelPosition(SceneObject? button, Vector2 levelOffset, Vector2 hudOffset)
    {
        if (button is null)
            return;
        Vector2 place = RelativeLevelPositionToHudPosition(levelOffset.WithZ(0)).XY() + hudOffset;
        if (Vector2.DistanceSquared(place, button.Position.XY()) > LeastMoveSquared)
            button.Position = place.WithZ(button.Position.Z);
    }
}
