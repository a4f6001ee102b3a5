namespace Rattletrap.Game.Presentation;

/// <summary>A modal object that is open exactly while it is active.</summary>
public class Dialog : Modal
{
    public delegate void OnOpen();

    public delegate void OnClose();

    public event OnOpen? onOpen;

    public event OnClose? onClose;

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
