using System.Buffers;

namespace Tulvo.Platform.Text;

/// <summary>
/// Canonical composition and decomposition for Devanagari. string.Normalize leaves text unchanged under
/// invariant globalization, which the program runs with, and Devanagari needs only these few rules.
/// Text outside the Devanagari block is left as it is.
/// </summary>
internal static class DevanagariNormalization
{
    private const int StackLimit = 256;

    private static readonly SearchValues<char> NuktaLettersAndStressMarks =
        SearchValues.Create("\u0929\u0931\u0934\u0951\u0952\u0953\u0954\u0958\u0959\u095A\u095B\u095C\u095D\u095E\u095F");

    /// <summary>NFC: nukta letters that NFC composes (ऩ ऱ ऴ) composed, all others decomposed.</summary>
    public static string Compose(string text) => Normalize(text, compose: true);

    /// <summary>Every nukta letter as consonant + nukta, marks in canonical order.</summary>
    public static string Decompose(string text) => Normalize(text, compose: false);

    private static string Normalize(string text, bool compose)
    {
        if (!NeedsWork(text, compose))
        {
            return text;
        }

        int capacity = text.Length * 2;
        Span<char> buffer = capacity <= StackLimit ? stackalloc char[capacity] : new char[capacity];
        int length = 0;
        foreach (char c in text)
        {
            char consonant = ConsonantOfNuktaLetter(c);
            if (consonant == '\0')
            {
                buffer[length++] = c;
            }
            else
            {
                buffer[length++] = consonant;
                buffer[length++] = DevanagariChars.Nukta;
            }
        }

        Span<char> result = buffer[..length];
        OrderMarks(result);
        if (compose)
        {
            result = result[..ComposeNuktaLetters(result)];
        }

        return result.SequenceEqual(text) ? text : new string(result);
    }

    // Most text is already in form: only nukta letters, a nukta after a halant or stress marks need work.
    private static bool NeedsWork(ReadOnlySpan<char> text, bool compose)
    {
        if (text.IndexOfAny(NuktaLettersAndStressMarks) >= 0)
        {
            return true;
        }

        for (int nukta = text.IndexOf(DevanagariChars.Nukta); nukta >= 0; nukta = NextIndexOf(text, nukta + 1, DevanagariChars.Nukta))
        {
            char before = nukta > 0 ? text[nukta - 1] : '\0';
            if (before == DevanagariChars.Halant || (compose && ComposedNuktaLetter(before) != '\0'))
            {
                return true;
            }
        }

        return false;
    }

    private static int NextIndexOf(ReadOnlySpan<char> text, int start, char c)
    {
        int next = text[start..].IndexOf(c);
        return next < 0 ? -1 : start + next;
    }

    private static char ConsonantOfNuktaLetter(char c) => c switch
    {
        '\u0929' => '\u0928',
        '\u0931' => '\u0930',
        '\u0934' => '\u0933',
        '\u0958' => '\u0915',
        '\u0959' => '\u0916',
        '\u095A' => '\u0917',
        '\u095B' => '\u091C',
        '\u095C' => '\u0921',
        '\u095D' => '\u0922',
        '\u095E' => '\u092B',
        '\u095F' => '\u092F',
        _ => '\0',
    };

    private static char ComposedNuktaLetter(char consonant) => consonant switch
    {
        '\u0928' => '\u0929',
        '\u0930' => '\u0931',
        '\u0933' => '\u0934',
        _ => '\0',
    };

    private static int CombiningClass(char c) => c switch
    {
        DevanagariChars.Nukta => 7,
        DevanagariChars.Halant => 9,
        '\u0952' => 220,
        '\u0951' or '\u0953' or '\u0954' => 230,
        _ => 0,
    };

    // Stable insertion sort of each run of marks by combining class, as canonical ordering asks.
    private static void OrderMarks(Span<char> text)
    {
        for (int i = 1; i < text.Length; i++)
        {
            for (int j = i; j > 0; j--)
            {
                int current = CombiningClass(text[j]);
                int previous = CombiningClass(text[j - 1]);
                if (current == 0 || previous <= current)
                {
                    break;
                }

                (text[j - 1], text[j]) = (text[j], text[j - 1]);
            }
        }
    }

    // After ordering, a nukta that belongs to a consonant stands right after it: nothing can block it.
    private static int ComposeNuktaLetters(Span<char> text)
    {
        int length = 0;
        foreach (char c in text)
        {
            char composed = length > 0 && c == DevanagariChars.Nukta ? ComposedNuktaLetter(text[length - 1]) : '\0';
            if (composed == '\0')
            {
                text[length++] = c;
            }
            else
            {
                text[length - 1] = composed;
            }
        }

        return length;
    }
}
