namespace Rattletrap.Game.Menus;

/// <summary>Lets a button outside the main menu open the video channel, and closes the dialog that holds the button.</summary>
public sealed class BroadCaster : Component
{
    public void OpenVidmora()
    {
        Scene.Find(MainMenu.ObjectName)?.SendToTree(nameof(MainMenu.OpenVidmora));
        Owner.SendToTree(nameof(Dialog.Close));
    }
}
