namespace Rattletrap.Game.Presentation;

/// <summary>Takes the text on its object as a key and shows the translation instead.</summary>
public sealed class TextMeshLocale : Component, IChecked
{
    TextGraphic? targetTextMesh;
    string originalTextContents = "";
    float originalCharacterSize;
    float originalLineSpacing;
    string postfix = "";
    Localizer.LocaleParameters localeParameters;

    /// <summary>Follows the translation directly, like a value after its label.</summary>
    public string Postfix
    {
        get => postfix;
        set
        {
            postfix = value;
            Apply(null);
        }
    }

    /// <summary>Takes the text now on the object as the new key.</summary>
    public void RefreshTranslation(string? localeName = null)
    {
        originalTextContents = TakeText().Text;
        Apply(localeName);
    }

    public void Check(Checkup checkup)
    {
        if (Owner.Get<TextGraphic>() is { } text)
            Localizer.CheckKey(checkup, nameof(text.Text), text.Text);
        else
            checkup.Fail(nameof(text.Text), "there is no TextGraphic to translate");
    }

    protected override void OnWake()
    {
        TakeText();
        EventManager.Connect<LocalizationReloaded>(ReceiveLocalizationReloaded);
    }

    protected override void OnStart() => Apply(null);

    protected override void OnDestroyed() => EventManager.Disconnect<LocalizationReloaded>(ReceiveLocalizationReloaded);

    void ReceiveLocalizationReloaded(LocalizationReloaded reloaded) => Apply(null);

    /// <summary>Remembers how the text was set up, at waking or when asked before that.</summary>
    TextGraphic TakeText()
    {
        if (targetTextMesh is null)
        {
            targetTextMesh = Owner.Require<TextGraphic>();
            (originalTextContents, originalCharacterSize, originalLineSpacing) = (targetTextMesh.Text, targetTextMesh.Size, targetTextMesh.LineSpacing);
        }
        return targetTextMesh;
    }

    void Apply(string? localeName)
    {
        TextGraphic text = TakeText();
        localeParameters = Localizer.Instance.Resolve(originalTextContents, localeName);
        text.Font = Localizer.Instance.GetFont(localeName) ?? text.Font;
        text.Text = localeParameters.translation + postfix;
        text.Size = originalCharacterSize * localeParameters.characterSizeFactor;
        text.LineSpacing = originalLineSpacing * localeParameters.lineSpacingFactor;
    }
}
