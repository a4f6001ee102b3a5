namespace Rattletrap.Game.Presentation;

/// <summary>A modal message with one button.</summary>
public sealed class NotificationPopup : Modal
{
    public SceneObject PopupText = null!;

    public event Action? PopupClosed;

    /// <summary>The message is a text key; one without a translation is shown as it is.</summary>
    public void SetText(string message)
    {
        PopupText.Require<TextGraphic>().Text = message;
        PopupText.Require<TextMeshLocale>().RefreshTranslation();
    }

    public void DismissDialog()
    {
        Owner.SetActive(false);
        PopupClosed?.Invoke();
    }

    protected override void Dismiss() => DismissDialog();
}

/// <summary>Puts up notification popups.</summary>
public static class PopupFactory
{
    const string TemplatePath = "UI/NotificationPopup";
    const float DistanceFromCamera = 1.5f;

    /// <summary>A popup of that name that is already on show is answered unchanged.</summary>
    public static SceneObject CreatePopup(string objectName, string message, Action? onClose = null)
    {
        if (Scene.Find(objectName) is { } existing)
            return existing;

        SceneObject camera = GuiManager.Instance.FindCamera()!.Owner;
        var popup = Scene.Spawn(Assets.Require<NotificationPopup>(TemplatePath), camera.Position + camera.Forward * DistanceFromCamera, Quaternion.Identity);
        popup.Owner.Name = objectName;
        popup.SetText(message);
        popup.PopupClosed += onClose;
        return popup.Owner;
    }
}
