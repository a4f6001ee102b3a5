using System.Globalization;

namespace Rattletrap.Game.Tests;

/// <summary>Locales under which files must read the same.</summary>
public static class Cultures
{
    /// <summary>German numbers, made by hand so that the tests need no locale data on the machine.</summary>
    public static CultureInfo DecimalComma { get; } = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
}
