/*
 * Covers how texts and pictures follow the language. The first test builds a translation table
 * straight from XML, while the others spawn a labelled or pictured object and reload the
 * localization around it. Together they fix the order of fallbacks and require that a reload loses
 * nothing an object was given.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Rattletrap.Game.Tests.Presentation;

public sealed class LocalizationTests : Stage
{
    /// <summary>
    /// The repeated PIG must not replace the first one. EGG has no German text, and BLANK has an
    /// empty English one, which counts as no text and yields the key.
    /// </summary>
    const string Texts = """
        <texts>
          <languages><en-EN><font>default</font></en-EN><de-DE><font>missing</font></de-DE></languages>
          <text><text_id>PIG</text_id><en-EN>Pig</en-EN><de-DE character_size="0.8">Schwein</de-DE></text>
          <text><text_id>PIG</text_id><en-EN>Hog</en-EN></text>
          <text><text_id>EGG</text_id><en-EN>Egg</en-EN></text>
          <text><text_id>BLANK</text_id><en-EN></en-EN></text>
        </texts>
        """;

    [Theory]
    [InlineData("de-DE", "PIG", "Schwein", 0.8f)]
    [InlineData("en-EN", "PIG", "Pig", 1)]
    [InlineData("de-DE", "EGG", "Egg", 1)]
    [InlineData("de-DE", "BLANK", "BLANK", 1)]
    [InlineData("de-DE", "UNKNOWN", "UNKNOWN", 1)]
    public void ATextFallsBackToEnglishAndThenToItsKeyUnderADecimalComma(string locale, string key, string translation, float size)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // The table is parsed while the current culture writes decimals with a comma, so the 0.8
        // comes out right only if its parsing ignores that culture. The former culture is put back
        // before the checks.
        CultureInfo.CurrentCulture = Cultures.DecimalComma;
        TranslationTable table = new(XElement.Parse(Texts), locale);
        CultureInfo.CurrentCulture = before;

        Assert.Equal(new Localizer.LocaleParameters(translation, size), table.Resolve(key));
    }

    [Fact]
    public void ALabelKeepsItsKeyAndPostfixThroughAReload()
    {
        SceneObject label = Fixture.Spawn("{ from: UI/Label, with: { key: GALLERY_TITLE } }");
        label.Require<TextMeshLocale>().Postfix = ": 3";
        Localizer.Instance.RefreshLocalization();

        Assert.Equal("Widgets: 3", label.Require<TextGraphic>().Text);
    }

    [Theory]
    [InlineData("de-DE", "star_gold")]
    [InlineData("fr-FR", "white")]
    public void ASpriteShowsTheVariantOfTheLocaleOrItsOwnPicture(string locale, string id)
    {
        SceneObject thing = Fixture.Spawn("{ Sprite: { m_id: white }, SpriteLocalizer: { m_mapping: [[de-DE, star_gold], [fi-FI, glow]] } }");
        // Finnish first changes the picture to glow. French has no entry, so the sprite must go
        // back to its own white and not keep the picture of the last locale.
        EventManager.Send(new LocalizationReloaded("fi-FI"));
        EventManager.Send(new LocalizationReloaded(locale));

        Assert.Equal(id, thing.Require<Sprite>().Id);
    }
}
