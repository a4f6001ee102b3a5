/*
 * Converts colours from packed integers and hex text to four floats, and blends or tints them.
 * TryParse checks the text and leaves the unpacking to FromRgba. Channels are not clamped here.
 */
using System.Globalization;

namespace Rattletrap.Host.Numerics;

/// <summary>A colour with channels from 0 to 1 and straight, not premultiplied, alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// A default struct skips the constructor, so alpha is 0 here and not the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Red in the highest byte, alpha in the lowest.</summary>
    public static Color FromRgba(uint rgba) => new((rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string text, out Color color)
    {
        uint digits = 0;
        bool parsed = text.Length is 7 or 9 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out digits);
        // Six digits are moved up a byte and made opaque: "#ff8000" becomes 0xFF8000FF. Failed
        // text leaves digits at 0, so the colour is still set, to some form of black.
        color = FromRgba(text.Length == 7 ? digits << 8 | 0xFF : digits);
        return parsed;
    }

    public static Color Mix(Color from, Color to, float amount) =>
        new(Maths.Mix(from.R, to.R, amount), Maths.Mix(from.G, to.G, amount), Maths.Mix(from.B, to.B, amount), Maths.Mix(from.A, to.A, amount));

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);
}
