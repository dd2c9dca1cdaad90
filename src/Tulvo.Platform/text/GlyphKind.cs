namespace Tulvo.Platform.Text;

/// <summary>What a piece of legacy text stands for, as far as putting it into spoken order needs to know.</summary>
internal enum GlyphKind
{
    /// <summary>A full consonant, a conjunct glyph or a consonant drawn together with its vowel sign.</summary>
    Consonant,

    /// <summary>A consonant (or conjunct) without its vertical stroke, ending in a halant.</summary>
    Half,

    Halant,
    Nukta,

    /// <summary>A form drawn below or after the consonant before it (्र, ्य).</summary>
    PostBase,

    VowelSign,

    /// <summary>Anusvara or candrabindu.</summary>
    Nasal,

    Visarga,

    /// <summary>The code shared by the visarga and the colon, at a word end: the sign before it in spoken order decides.</summary>
    VisargaOrColon,

    /// <summary>The short i sign, typed before the cluster it belongs to.</summary>
    PreBase,

    /// <summary>र् drawn as a hook, typed after the cluster it belongs to.</summary>
    Reph,

    /// <summary>An independent vowel or the avagraha: a letter that never moves and ends a cluster.</summary>
    Letter,

    Digit,
    Punctuation,

    /// <summary>A character that is no code of the layout; copied as it is.</summary>
    Unmapped,
}
