using System.Text;
using System.Text.RegularExpressions;
using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Terms;

/// <summary>
/// The Hindi term to use for each concept, and the variants a text may not use. A variant is found
/// as whole words, so a refused word inside a longer word is not a match; "#" in a variant stands for
/// a number ("# मिली" refuses the unit, not the verb). A term's own Hindi and allowed phrases shield
/// only its own variants, so one concept's word (दर्द for a contraction) cannot hide another's
/// refused phrase (दबाने पर दर्द for tenderness). Texts are compared in composed-nukta-neutral
/// form, so ज़ typed as one sign or as ज and a nukta is the same letter.
/// </summary>
internal sealed class TermList
{
    public const string FileName = "terms.yaml";
    private const string Number = @"\d+(?:[.,]\d+)*";

    private readonly List<(Term Term, string Variant, Regex Pattern)> variants = [];
    private readonly Dictionary<Term, List<Regex>> allowed = [];

    private TermList() { }

    public static TermList Empty { get; } = new();

    public IReadOnlyList<(Term Term, string Variant, Regex Pattern)> Variants => variants;

    public static TermList From(IReadOnlyList<Term> terms)
    {
        var list = new TermList();
        foreach (var term in terms)
        {
            foreach (var variant in term.Refuse ?? [])
                list.variants.Add((term, variant, WholeWords(variant)));
            list.allowed[term] = (term.Allow ?? []).Append(term.Hi ?? "").Where(p => p.Length > 0).Select(WholeWords).ToList();
        }
        return list;
    }

    /// <summary>Checks the entries themselves: every term needs its Hindi and a variant that is not the Hindi.</summary>
    public static void CheckEntries(IReadOnlyList<Term> terms, SourceErrors errors)
    {
        for (var i = 0; i < terms.Count; i++)
        {
            var term = terms[i];
            var where = $"{FileName}: [{i + 1}] \"{term.En}\"";
            if (string.IsNullOrWhiteSpace(term.En)) errors.Add(where, "the English term is missing");
            if (string.IsNullOrWhiteSpace(term.Hi)) errors.Add(where, "the Hindi to use is missing");
            else TextChecks.CheckHindi(term.Hi, where, errors);
            if (term.Refuse is not { Count: > 0 }) errors.Add(where, "name at least one variant to refuse");
            foreach (var variant in term.Refuse ?? [])
                if (Normal(variant) == Normal(term.Hi ?? "")) errors.Add(where, $"\"{variant}\" is both the term and a refused variant");
        }
    }

    /// <summary>The refused variants a Hindi text holds, each once, in the order of the list; english is the same text in English.</summary>
    public IReadOnlyList<(Term Term, string Variant)> Find(string hindi, string? english = null)
    {
        if (variants.Count == 0) return [];
        var text = Normal(hindi);
        return variants.Where(v => v.Term.Applies(english) && v.Pattern.IsMatch(Shielded(text, v.Term))).Select(v => (v.Term, v.Variant)).ToList();
    }

    private string Shielded(string text, Term term)
    {
        foreach (var phrase in allowed[term]) text = phrase.Replace(text, " ");
        return text;
    }

    public static string Problem(Term term, string variant) =>
        $"the Hindi uses \"{variant}\"; the term list says \"{term.Hi}\" for \"{term.En}\"";

    /// <summary>Canonical decomposition keeps a nukta as its own mark whichever way it was typed.</summary>
    private static string Normal(string text) => text.Normalize(NormalizationForm.FormD);

    private static Regex WholeWords(string phrase)
    {
        var pattern = string.Join(Number, Normal(phrase).Split('#').Select(Regex.Escape));
        return new Regex($@"(?<![\p{{L}}\p{{M}}]){pattern}(?![\p{{L}}\p{{M}}])", RegexOptions.CultureInvariant);
    }
}
