namespace Rattletrap.Game.Menus;

/// <summary>The button of one race.</summary>
public sealed partial class RaceLevelButton : Component
{
    public string m_raceLevelIdentifier = "";
}
