using System.Globalization;

namespace Rattletrap.Game.Presentation;

/// <summary>The tables have been loaded for another locale.</summary>
public readonly record struct LocalizationReloaded(string currentLanguage) : EventManager.Event;

/// <summary>Translates text keys into the player's language. A key without a translation stands for itself.</summary>
public sealed class Localizer : Component
{
    public const string English = "en-EN";

    /// <summary>The font name that leaves every text in its own font.</summary>
    public const string defaultFontName = "default";

    /// <summary>The locales that the game offers.</summary>
    public string[] allowedLocales = [English];

    static Localizer instance = null!;

    TranslationTable activeTranslations = null!;
    TranslationTable englishTranslations = null!;
    Font? languageSpecificFont;
    Font? englishFont;
    string currentLocale = "";

    /// <summary>A translation, and how it changes the size and spacing of the text that shows it.</summary>
    public readonly record struct LocaleParameters(string translation, float characterSizeFactor = 1, float lineSpacingFactor = 1);

    public static Localizer Instance => instance;

    public string CurrentLocale => currentLocale;

    public static bool IsInstantiated() => Instance.Exists();

    /// <summary>Reports a setting that names a key which the table lacks. An empty key is one that the game fills in.</summary>
    public static void CheckKey(Checkup checkup, string setting, string key) =>
        checkup.Expect(key == "" || TranslationTable.English.Contains(key), setting, $"there is no text \"{key}\"");

    /// <param name="localeName">English can be asked for by name; any other name means the current locale.</param>
    public LocaleParameters Resolve(string textId, string? localeName = null) => TableOf(localeName).Resolve(textId);

    public Font? GetFont(string? localeName = null) => localeName == English ? englishFont : languageSpecificFont;

    /// <summary>The offered locale that matches the system's, or at least its language; else English.</summary>
    public string DetectLocale()
    {
        CultureInfo system = CultureInfo.CurrentUICulture;
        return Array.Find(allowedLocales, locale => locale == system.Name)
            ?? Array.Find(allowedLocales, locale => locale.Split('-')[0] == system.TwoLetterISOLanguageName)
            ?? English;
    }

    public void RefreshLocalization()
    {
        LoadTable();
        EventManager.Send(new LocalizationReloaded(currentLocale));
    }

    protected override void OnWake()
    {
        instance = this.Persist();
        LoadTable();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused && DetectLocale() != currentLocale)
            RefreshLocalization();
    }

    TranslationTable TableOf(string? localeName) => localeName == English ? englishTranslations : activeTranslations;

    /// <summary>The English table is read once, with the first.</summary>
    void LoadTable()
    {
        currentLocale = DetectLocale();
        activeTranslations = TranslationTable.Load(currentLocale);
        languageSpecificFont = activeTranslations.Font;
        englishTranslations ??= TranslationTable.English;
        englishFont ??= englishTranslations.Font;
    }
}
