namespace Rattletrap.Game.Online;

/// <summary>The platform's alert: a message with one button, or a question with two.</summary>
public sealed class SystemAlert : SystemOverlay
{
    public const string No = "0", Yes = "1";

    Action<string>? m_answer;

    /// <param name="answer">Hears <see cref="Yes"/> or <see cref="No"/>, which is also what Escape means.</param>
    public static void Ask(string title, string message, string yesText, string noText, Action<string> answer)
    {
        SystemAlert alert = Open("Online/Question", title, message);
        alert.Owner.Child("Panel/YesButton/Caption").Write(yesText);
        alert.Owner.Child("Panel/NoButton/Caption").Write(noText);
        alert.m_answer = answer;
    }

    /// <summary>Shows the translations of two text keys.</summary>
    public static void Tell(string titleKey, string messageKey) =>
        Open("Online/Notice", Localizer.Instance.Resolve(titleKey).translation, Localizer.Instance.Resolve(messageKey).translation);

    public void Answer(string index)
    {
        Owner.SetActive(false);
        Owner.Destroy();
        m_answer?.Invoke(index);
    }

    protected override void Dismiss() => Answer(No);

    static SystemAlert Open(string template, string title, string message)
    {
        SceneObject alert = Scene.Spawn(Assets.Require<SceneObject>(template));
        alert.Child("Panel/Title/Text").Write(title);
        alert.Child("Panel/Message").Write(message);
        return alert.Require<SystemAlert>();
    }
}
