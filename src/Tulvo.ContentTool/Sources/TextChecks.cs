namespace Tulvo.ContentTool.Sources;

internal static class TextChecks
{
    public static void RequireBoth(TextPair? text, string where, SourceErrors errors)
    {
        if (string.IsNullOrWhiteSpace(text?.En)) errors.Add(where, "the English text is missing");
        if (string.IsNullOrWhiteSpace(text?.Hi)) errors.Add(where, "the Hindi text is missing");
    }
}
