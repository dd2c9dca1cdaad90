using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Numbers;

/// <summary>Reports every text of the sources whose Hindi numbers differ from its English, with its file and field.</summary>
internal static class SourceNumberCheck
{
    public static void Check(NumberWords numbers, IEnumerable<(string Where, TextPair Text)> texts, SourceErrors errors)
    {
        foreach (var (where, text) in texts)
            if (text is { En: { } english, Hi: { } hindi } && numbers.Difference(english, hindi) is { } difference)
                errors.Add(where + ".hi", difference);
    }
}
