namespace Tulvo.Platform.Text;

/// <summary>Character classes of the Devanagari block that the conversion needs.</summary>
internal static class DevanagariChars
{
    public const char Nukta = '\u093C';
    public const char Halant = '\u094D';
    public const char Ra = '\u0930';
    public const char ShortI = '\u093F';
    public const char Anusvara = '\u0902';
    public const char Candrabindu = '\u0901';
    public const char Visarga = '\u0903';
    public const char ZeroWidthJoiner = '\u200D';
    public const char ZeroWidthNonJoiner = '\u200C';

    public static bool IsConsonant(char c) => c is >= '\u0915' and <= '\u0939' or >= '\u0958' and <= '\u095F';

    public static bool IsVowelSign(char c) =>
        c is >= '\u093E' and <= '\u094C' or '\u093A' or '\u093B' or '\u094E' or '\u094F'
            or >= '\u0955' and <= '\u0957' or '\u0962' or '\u0963';

    public static bool IsNasalOrVisarga(char c) => c is Candrabindu or Anusvara or Visarga;

    public static bool IsInBlock(char c) => c is >= '\u0900' and <= '\u097F';

    /// <summary>Letters and signs, which the legacy layout writes with letter codes (dandas and digits are not).</summary>
    public static bool IsLetterOrSign(char c) => c is >= '\u0900' and <= '\u0963';
}
