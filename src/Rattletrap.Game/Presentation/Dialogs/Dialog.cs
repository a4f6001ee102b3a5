namespace Rattletrap.Game.Presentation;

/// <summary>A modal object that is open exactly while it is active.</summary>
public class Dialog : Modal
{
    public event Action? onOpen;

    public event Action? onClose;

    public void Open()
    {
        Owner.SetActive(true);
        onOpen?.Invoke();
    }

    public void Close()
    {
        Owner.SetActive(false);
        onClose?.Invoke();
    }

    protected override void Dismiss() => Close();
}
