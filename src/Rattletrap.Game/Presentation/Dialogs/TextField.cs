/*
 * Keeps a line of typed text in the object's TextGraphic, the only copy, so Content also returns
 * the placeholder while that shows. OnWake puts the placeholder in; each GUI pass first lets a
 * left or right click set the focus through IsInField and SetActive, then hands the keystrokes to
 * the virtual methods that check, append and remove.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>A line of text that takes the keys from a click on it until a click elsewhere.</summary>
public class TextField : Component
{
    BoxCollider? activationArea;
    Camera? hudCamera;
    TextGraphic? textMesh;

    /// <summary>The placeholder is on show.</summary>
    bool firstActivation = true;
    bool isActive;

    public string Content => InputField;

    public string InputField
    {
        get => TextMesh.Text;
        set => TextMesh.Text = value;
    }

    TextGraphic TextMesh => textMesh ??= Owner.Require<TextGraphic>();

    /// <param name="guiPosition">Pixels from the top left of the screen.</param>
    protected virtual bool IsInField(Vector2 guiPosition)
    {
        Bounds area = (activationArea ??= Owner.Require<BoxCollider>()).Bounds;
        hudCamera = hudCamera.Exists() ? hudCamera : GuiManager.Instance.FindCamera();
        // GUI y counts down and screen y counts up: with a height of 600, a click at y 100 becomes
        // 500. Without a camera the point is the origin.
        Vector3 point = hudCamera?.ScreenToWorld(new Vector3(guiPosition.X, Screen.Height - guiPosition.Y, 0)) ?? default;
        // Borrows the area's own depth, so only x and y decide.
        return area.Contains(point.WithZ(area.Center.Z));
    }

    protected virtual string GetPlaceholder() => "";

    protected virtual bool ValidateInput(char input) => true;

    protected virtual void InsertCharacter(char input) => InputField += input;

    /// <summary>
    /// Drops the last character; an empty text fails the pattern and stays empty.
    /// </summary>
    protected virtual void RemoveCharacter() => InputField = InputField is [.. var rest, _] ? rest : "";

    protected override void OnWake()
    {
        activationArea = Owner.Get<BoxCollider>();
        hudCamera = GuiManager.Instance.FindCamera();
        InputField = GetPlaceholder();
    }

    protected override void OnGuiPass()
    {
        if (Controls.Mouse.WasPressed(MouseButton.Left) || Controls.Mouse.WasPressed(MouseButton.Right))
            SetActive(IsInField(Gui.MousePosition));
        if (!isActive)
            return;
        foreach (Keystroke stroke in Controls.Keystrokes)
        {
            if (stroke.Key == Key.Backspace)
                RemoveCharacter();
            else if (stroke.Character != '\0' && ValidateInput(stroke.Character))
                InsertCharacter(stroke.Character);
        }
    }

    void SetActive(bool active)
    {
        isActive = active;
        // Only the placeholder is cleared, so text typed earlier survives a later click into the
        // field.
        if (active && firstActivation)
            (firstActivation, InputField) = (false, "");
        else if (!active && InputField == "")
            (firstActivation, InputField) = (true, GetPlaceholder());
    }
}
