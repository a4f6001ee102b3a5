namespace Rattletrap.Game.Presentation;

/// <summary>Holds the buttons of a level page and the grid's measures; its owner does the placing.</summary>
public sealed class ButtonGrid : Component
{
    public int horizontalCount = 5;
    public Vector2 offset = new(10, 10);

    readonly List<SceneObject> buttons = [];

    public void AddButton(Button button) => buttons.Add(button.Owner);

    public void Clear()
    {
        foreach (SceneObject button in buttons)
            button.Destroy();
        buttons.Clear();
    }
}
