namespace Tulvo.Platform.Text;

/// <summary>Which kind of Unicode text a legacy output code is written for; the same Unicode can have a code in several.</summary>
internal enum OutputGroup
{
    Consonant,
    Half,
    Conjunct,
    HalfConjunct,

    /// <summary>A consonant drawn together with its vowel sign (रु, कृ …).</summary>
    Syllable,

    /// <summary>Vowels, signs, digits and punctuation.</summary>
    Standalone,
}
