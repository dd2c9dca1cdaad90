namespace Tulvo.ContentTool.Sources;

internal static class TextChecks
{
    /// <summary>
    /// Punctuation the legacy Hindi font layout can show. Latin letters and other ASCII signs stand
    /// for Devanagari letters in that layout (":" is रू, "%" is the visarga), so they would show wrong.
    /// </summary>
    private const string HindiPunctuation = ".,?-()/!‘’“”।";

    public static void RequireBoth(TextPair? text, string where, SourceErrors errors)
    {
        if (string.IsNullOrWhiteSpace(text?.En)) errors.Add(where, "the English text is missing");
        if (string.IsNullOrWhiteSpace(text?.Hi)) errors.Add(where, "the Hindi text is missing");
        else CheckHindi(text.Hi, where, errors);
    }

    public static void CheckHindi(string hindi, string where, SourceErrors errors)
    {
        var wrong = hindi.Where(c => !IsHindiWritable(c)).Distinct().ToList();
        if (wrong.Count > 0)
            errors.Add(where, $"the Hindi text holds {string.Join(" ", wrong.Select(c => $"\"{c}\""))}, which the Hindi font layout cannot show; write it in Devanagari (mg as मिलीग्राम, % as प्रतिशत)");
    }

    private static bool IsHindiWritable(char c) =>
        c is >= '\u0900' and <= '\u097F' || char.IsAsciiDigit(c) || c == ' ' || c == '\n' || HindiPunctuation.Contains(c);
}
