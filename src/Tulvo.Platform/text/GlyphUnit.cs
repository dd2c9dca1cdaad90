namespace Tulvo.Platform.Text;

/// <summary>One piece of converted text: its Unicode and what it is.</summary>
internal readonly record struct GlyphUnit(GlyphKind Kind, string Text)
{
    /// <summary>Whether the unit is written with a letter code, which decides how a neighbouring "%" or dash reads.</summary>
    public bool IsLetterCode => Kind is not (GlyphKind.Digit or GlyphKind.Punctuation or GlyphKind.Unmapped);
}
