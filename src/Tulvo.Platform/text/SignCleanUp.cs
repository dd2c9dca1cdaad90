using System.Runtime.InteropServices;

namespace Tulvo.Platform.Text;

/// <summary>Joins units in spoken order into text, cleaning up sign sequences that typing in drawing order leaves.</summary>
internal static class SignCleanUp
{
    private const int StackLimit = 512;

    public static string Join(List<GlyphUnit> units)
    {
        var all = CollectionsMarshal.AsSpan(units);
        int capacity = 0;
        foreach (var unit in all)
        {
            capacity += unit.Text.Length;
        }

        Span<char> text = capacity <= StackLimit ? stackalloc char[capacity] : new char[capacity];
        int length = 0;
        foreach (var unit in all)
        {
            foreach (char c in unit.Text)
            {
                length = Append(text, length, c);
            }
        }

        return new string(text[..length]);
    }

    private static int Append(Span<char> text, int length, char c)
    {
        bool mark = c is DevanagariChars.Halant or DevanagariChars.Anusvara or DevanagariChars.Candrabindu
            || DevanagariChars.IsVowelSign(c);
        if (!mark || length == 0)
        {
            text[length] = c;
            return length + 1;
        }

        if (text[length - 1] == DevanagariChars.Halant)
        {
            if (c == DevanagariChars.Halant)
            {
                return length;
            }

            // a half glyph with a vowel sign is the full letter
            if (DevanagariChars.IsVowelSign(c))
            {
                length--;
            }
        }

        char last = length > 0 ? text[length - 1] : '\0';
        if (c == last && c is DevanagariChars.Anusvara or DevanagariChars.Candrabindu)
        {
            return length;
        }

        char joined = Joined(last, c);
        if (joined != '\0')
        {
            text[length - 1] = joined;
            return length;
        }

        text[length] = c;
        return length + 1;
    }

    // the aa stroke and a sign above it typed one after the other draw the o / au signs
    private static char Joined(char first, char second) => (first, second) switch
    {
        ('\u093E', '\u0947') => '\u094B',
        ('\u093E', '\u0948') => '\u094C',
        ('\u093E', '\u0945') => '\u0949',
        ('\u0906', '\u0945') => '\u0911',
        _ => '\0',
    };
}
