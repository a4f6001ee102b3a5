namespace Rattletrap.Game.Presentation;

/// <summary>A line of text that takes the keys from a click on it until a click elsewhere.</summary>
public class TextField : Component
{
    /// <summary>The placeholder is on show.</summary>
    bool firstActivation = true;
    bool isActive;

    public string Content => InputField;

    public string InputField
    {
        get => Owner.Require<TextGraphic>().Text;
        set => Owner.Require<TextGraphic>().Text = value;
    }

    /// <param name="guiPosition">Pixels from the top left of the screen.</param>
    protected virtual bool IsInField(Vector2 guiPosition)
    {
        Bounds area = Owner.Require<BoxCollider>().Bounds;
        return area.Contains(GuiManager.Instance.ScreenToHud(new Vector3(guiPosition.X, Screen.Height - guiPosition.Y, 0)).WithZ(area.Center.Z));
    }

    protected virtual string GetPlaceholder() => "";

    protected virtual bool ValidateInput(char input) => true;

    protected virtual void InsertCharacter(char input) => InputField += input;

    protected virtual void RemoveCharacter() => InputField = InputField is [.. var rest, _] ? rest : "";

    protected override void OnWake() => InputField = GetPlaceholder();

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
        if (active && firstActivation)
            (firstActivation, InputField) = (false, "");
        else if (!active && InputField == "")
            (firstActivation, InputField) = (true, GetPlaceholder());
    }
}
