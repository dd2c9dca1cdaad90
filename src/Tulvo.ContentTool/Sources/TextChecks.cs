using Tulvo.ContentTool.Hindi;

namespace Tulvo.ContentTool.Sources;

internal static class TextChecks
{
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

    /// <summary>
    /// In the legacy layout Latin letters and most ASCII signs stand for Devanagari letters (":" is
    /// रू, "%" the visarga), so a sign is writable only when the converter has a legacy code for it
    /// that converts back to the same sign. "!" is no code and draws as itself.
    /// </summary>
    private static bool IsHindiWritable(char c)
    {
        if (c is >= '\u0900' and <= '\u097F' || char.IsAsciiDigit(c) || c is ' ' or '\n' or '!') return true;
        var legacy = HindiText.ToLegacy(c.ToString());
        return legacy != c.ToString() && HindiText.ToUnicode(legacy) == c.ToString();
    }
}
