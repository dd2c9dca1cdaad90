using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Terms;

/// <summary>Reports every refused variant in the Hindi of the sources, with its file and field.</summary>
internal static class SourceTermCheck
{
    public static void Check(TermList terms, IEnumerable<(string Where, TextPair Text)> texts, SourceErrors errors)
    {
        foreach (var (where, text) in texts)
            if (text.Hi is { } hindi)
                foreach (var (term, variant) in terms.Find(hindi, text.En))
                    errors.Add(where + ".hi", TermList.Problem(term, variant));
    }
}
