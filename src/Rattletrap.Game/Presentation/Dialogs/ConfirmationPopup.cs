namespace Rattletrap.Game.Presentation;

/// <summary>The question whether to quit the game.</summary>
public sealed class ConfirmationPopup : Component
{
    public void DismissDialog() => Owner.SetActive(false);

    public void ExitGame() => App.Quit();
}
