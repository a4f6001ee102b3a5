namespace Rattletrap.Game.Screens;

// The build menu's buttons that stand around the grid, and so follow the level camera.
public sealed partial class ConstructionUI
{
    /// <summary>In HUD units: beyond the cell next to the grid for Clear and Play, beyond the grid's edge for the arrows.</summary>
    const float SideButtonGap = 1.2f, ArrowGap = 0.45f;
    const float LeastMoveSquared = 1e-6f;

    static readonly (int X, int Y)[] s_moveDirections = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    SceneObject? clearButton;
    SceneObject? playButton;
    SceneObject? moveButtons;
    SceneObject? moveLeftButton;
    SceneObject? moveRightButton;
    SceneObject? moveUpButton;
    SceneObject? moveDownButton;

    static Camera HudCamera => hudCamera ?? throw new InvalidOperationException("The build screen needs a HUD camera.");

    public Vector3 GridPositionToWorldPosition(int x, int y) => m_contraption.Owner.Position + new Vector3(x, y, 0);

    /// <summary>Where on the HUD the Play button is drawn, while it shows.</summary>
    public Bounds? PlayButtonArea() => playButton is { IsActive: true } button && button.Get<Graphic>() is { Enabled: true } picture ? picture.Bounds : null;

    public Vector3 GridPositionToGuiPosition(int x, int y) => HudPositionOver(GridPositionToWorldPosition(x, y));

    public Vector3 RelativeLevelPositionToHudPosition(Vector3 levelOffset) => HudPositionOver(Owner.Position + levelOffset);

    /// <summary>Shows the arrows of the directions in which the whole contraption can still move.</summary>
    public void SetMoveButtonStates()
    {
        SetMoveButtonState(1, 0);
        SetMoveButtonState(-1, 0);
        SetMoveButtonState(0, 1);
        SetMoveButtonState(0, -1);
    }

    /// <summary>Shows or hides the arrow of one direction.</summary>
    public void SetMoveButtonState(int dx, int dy) => MoveButton(dx, dy)?.ShowButton(m_contraption.CanMoveOnGrid(dx, dy));

    /// <summary>Called after any change of the part at a cell. A big part can reach an edge from a cell inside, so every arrow is asked again.</summary>
    public void ContraptionPartChanged(int x, int y) => SetMoveButtonStates();

    public void MoveContraption(int dx, int dy)
    {
        if (!m_contraption.CanMoveOnGrid(dx, dy))
            return;
        AddMove();
        m_contraption.MoveOnGrid(dx, dy);
        if (dx != 0)
        {
            SetMoveButtonState(1, 0);
            SetMoveButtonState(-1, 0);
        }
        if (dy != 0)
        {
            SetMoveButtonState(0, 1);
            SetMoveButtonState(0, -1);
        }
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
        moveButtons = menu.Child("MoveButtons");
        moveLeftButton = moveButtons.Child("MoveLeftButton");
        moveRightButton = moveButtons.Child("MoveRightButton");
        moveUpButton = moveButtons.Child("MoveUpButton");
        moveDownButton = moveButtons.Child("MoveDownButton");
    }

    SceneObject? MoveButton(int dx, int dy) => (dx, dy) switch
    {
        (1, 0) => moveRightButton,
        (-1, 0) => moveLeftButton,
        (0, -1) => moveDownButton,
        (0, 1) => moveUpButton,
        _ => null,
    };

    void SetButtonPositions()
    {
        Vector2 centre = new Vector2(Level.m_gridXmin + Level.m_gridXmax, Level.m_gridHeight - 1) / 2;
        Vector2 reach = new Vector2(Level.m_gridXmax - Level.m_gridXmin + 1, Level.m_gridHeight) / 2;
        SetHudPositionFromRelativeLevelPosition(clearButton, centre with { X = Level.m_gridXmin - 1 }, -Vector2.UnitX * SideButtonGap);
        SetHudPositionFromRelativeLevelPosition(playButton, centre with { X = Level.m_gridXmax + 1 }, Vector2.UnitX * SideButtonGap);
        foreach ((int dx, int dy) in s_moveDirections)
            SetHudPositionFromRelativeLevelPosition(MoveButton(dx, dy), centre + reach * new Vector2(dx, dy), new Vector2(dx, dy) * ArrowGap);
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
