namespace Rattletrap.Game.Screens;

/// <summary>Writes the clocks that change in every frame. An interpolated string would box its numbers until the runtime has optimised it.</summary>
static class ClockFace
{
    /// <summary>Copies a pattern such as "##:##" into the text, with one number in place of each "##".</summary>
    public static Span<char> Fill(Span<char> text, string pattern, params scoped ReadOnlySpan<int> numbers)
    {
        text = text[..pattern.Length];
        pattern.CopyTo(text);
        foreach (int number in numbers)
        {
            int place = text.IndexOf('#');
            (text[place], text[place + 1]) = ((char)('0' + number / 10 % 10), (char)('0' + number % 10));
        }
        return text;
    }
}
