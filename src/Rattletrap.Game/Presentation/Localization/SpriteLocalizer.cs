/*
 * Chooses a sprite id by locale from m_mapping and selects it on the object's Sprite. OnWake notes
 * the object's own id, enabling shows the variant for the current locale, and each
 * LocalizationReloaded event repeats that while the component is enabled.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>Swaps the sprite on its object for the variant of the current locale.</summary>
public sealed class SpriteLocalizer : Component
{
    /// <summary>The locale whose sprite is the object's own.</summary>
    const string DefaultLocale = Localizer.English;

    public List<LocalizationEntry> m_mapping = [];

    /// <summary>
    /// Must be taken before the first Refresh, which selects another sprite; a variant could
    /// otherwise pass for the default.
    /// </summary>
    string? m_defaultSprite;

    /// <summary>The sprite for one locale.</summary>
    public sealed class LocalizationEntry : IChecked
    {
        public string locale = "";
        public string sprite = "";

        public void Check(Checkup checkup) => RuntimeSpriteDatabase.CheckId(checkup, nameof(sprite), sprite);
    }

    public string GetDefaultSprite() => m_defaultSprite ?? Owner.Require<Sprite>().Id;

    /// <summary>Null for a locale that has no variant.</summary>
    public string? GetSprite(string locale) => locale == DefaultLocale ? GetDefaultSprite() : EntryOf(locale)?.sprite;

    /// <summary>
    /// A missing entry and an entry with an empty id both fall back to the default sprite.
    /// </summary>
    public string GetLocalizedSprite(string locale) => GetSprite(locale) is [_, ..] id ? id : GetDefaultSprite();

    public bool ContainsLocalization(string locale) => EntryOf(locale) is not null;

    public void AddLocalization(string locale, string sprite) => m_mapping.Add(new LocalizationEntry { locale = locale, sprite = sprite });

    /// <summary>
    /// Removes duplicates too, whereas lookups through EntryOf see only the first entry for a
    /// locale.
    /// </summary>
    public void RemoveLocalization(string locale) => m_mapping.RemoveAll(entry => entry.locale == locale);

    public void SetSprite(string locale, string sprite) => EntryOf(locale)?.sprite = sprite;

    protected override void OnWake() => m_defaultSprite = GetDefaultSprite();

    protected override void OnEnabled()
    {
        EventManager.Connect<LocalizationReloaded>(ReceiveLocalizationReloaded);
        // Catches up with a reload that was sent while the component was disabled and not
        // connected.
        Refresh(Localizer.Instance.CurrentLocale);
    }

    protected override void OnDisabled() => EventManager.Disconnect<LocalizationReloaded>(ReceiveLocalizationReloaded);

    LocalizationEntry? EntryOf(string locale) => m_mapping.Find(entry => entry.locale == locale);

    void ReceiveLocalizationReloaded(LocalizationReloaded reloaded) => Refresh(reloaded.currentLanguage);

    void Refresh(string locale) => Owner.Require<Sprite>().SelectSprite(GetLocalizedSprite(locale));
}
