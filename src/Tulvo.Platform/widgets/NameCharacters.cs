using System.Globalization;
using System.Text;
using Tulvo.Platform.Text;

namespace Tulvo.Platform.Widgets;

/// <summary>
/// What a person's name is typed with, in any script: letters, the vowel signs and other marks that Devanagari
/// writes after a consonant (आशा is आ, श and the sign ा), the joiners that choose a half form, and the signs
/// names carry. A registered name must be typeable again in the fields that look it up.
/// </summary>
internal static class NameCharacters
{
    private const string Signs = " .'’-\"\\";

    public static bool Accepts(Rune c) => Rune.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
            or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark => true,
        _ => c.IsBmp && (Signs.Contains((char)c.Value) || c.Value is DevanagariChars.ZeroWidthNonJoiner or DevanagariChars.ZeroWidthJoiner),
    };
}
