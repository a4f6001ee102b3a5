namespace Rattletrap.Game.Presentation;

/// <summary>Turns pointer input into widget events.</summary>
public sealed partial class GuiManager : Component
{
    public bool IsEnabled { get; set; } = true;
}
