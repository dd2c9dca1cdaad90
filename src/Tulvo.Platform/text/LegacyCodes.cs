namespace Tulvo.Platform.Text;

/// <summary>Legacy codes whose reading depends on their neighbours, which the table cannot say in a row.</summary>
internal static class LegacyCodes
{
    /// <summary>One code for both the visarga and the colon.</summary>
    public const char VisargaOrColon = '%';

    /// <summary>The vertical stroke: the aa sign after a full letter, the rest of the letter after a half glyph.</summary>
    public const char Stroke = 'k';

    /// <summary>दृ when a letter code follows, otherwise a dash.</summary>
    public const char EnDash = '\u2013';

    /// <summary>कृ when a letter code follows, otherwise a dash.</summary>
    public const char EmDash = '\u2014';

    public static bool IsDash(string legacy) => legacy is [EnDash] or [EmDash];
}
