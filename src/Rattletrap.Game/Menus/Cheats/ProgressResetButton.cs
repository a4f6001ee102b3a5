namespace Rattletrap.Game.Menus;

/// <summary>The way to the cheats panel, in builds that have cheats.</summary>
public sealed class ProgressResetButton : Component
{
    static readonly Rect s_area = new(0, 80, 120, 100);

    protected override void OnGuiPass()
    {
        if (BuildCustomizationLoader.Instance.CheatsEnabled && Gui.Button(s_area, "Open Cheats"))
            GameManager.Instance.LoadCheatsPanel();
    }
}
