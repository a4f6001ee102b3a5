namespace Rattletrap.Game.Menus;

/// <summary>The screen of the races.</summary>
public sealed partial class RaceLevelSelector : Component
{
    public RaceLevels m_raceLevels = null!;
}
