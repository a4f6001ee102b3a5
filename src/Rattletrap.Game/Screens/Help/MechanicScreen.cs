namespace Rattletrap.Game.Screens;

/// <summary>A screen with which the mechanic steps in between two attempts.</summary>
public abstract class MechanicScreen : Modal
{
    protected static LevelManager Level => QZVBehaviour.levelManager!;

    public void SendClose() => EventManager.Send(new UIEvent(UIEvent.Type.CloseMechanicInfo));

    protected override void Dismiss() => SendClose();
}
