using System.Text;
using System.Text.RegularExpressions;
using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Numbers;

/// <summary>
/// Keeps the numbers of the two languages together: every dose, time and threshold of an English
/// text must stand in its Hindi, and the Hindi may hold no number the English lacks. Digits count in
/// either script; a number may be written in words only as the list of number words allows. A time
/// written 10.20 is the same as 10:20, and a comma between digits only groups them.
/// </summary>
internal sealed partial class NumberWords
{
    public const string FileName = "number-words.yaml";

    private readonly List<(Regex English, List<Regex> Hindi)> words = [];

    private NumberWords() { }

    public static NumberWords Empty { get; } = new();

    [GeneratedRegex(@"\d+(?:[.:,]\d+)*", RegexOptions.CultureInvariant)]
    private static partial Regex Number();

    public static NumberWords From(IReadOnlyList<NumberWord> entries)
    {
        var list = new NumberWords();
        foreach (var entry in entries)
            if (!string.IsNullOrWhiteSpace(entry.En) && entry.Hi is { Count: > 0 } hindi)
                list.words.Add((Standalone(entry.En), hindi.Where(h => h.Length > 0).Select(WholeWords).ToList()));
        return list;
    }

    /// <summary>Every entry needs its English with a digit in it and at least one Hindi way of writing it.</summary>
    public static void CheckEntries(IReadOnlyList<NumberWord> entries, SourceErrors errors)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var where = $"{FileName}: [{i + 1}] \"{entry.En}\"";
            if (string.IsNullOrWhiteSpace(entry.En) || !entry.En.Any(char.IsAsciiDigit)) errors.Add(where, "the English must hold the number, in digits");
            if (entry.Hi is not { Count: > 0 } || entry.Hi.Any(string.IsNullOrWhiteSpace)) errors.Add(where, "name the Hindi words that write it");
            else foreach (var hindi in entry.Hi) TextChecks.CheckHindi(hindi, where, errors);
        }
    }

    /// <summary>What keeps the Hindi's numbers from the English's, or null when they agree.</summary>
    public string? Difference(string english, string hindi)
    {
        hindi = hindi.Normalize(NormalizationForm.FormD);
        var (missing, extra) = Compare(english, hindi);
        // A number word stands for the English number only where that brings the two closer: the
        // "3" of "3 years" stays a digit even when the same Hindi says तीसरी for "third".
        foreach (var (englishWord, hindiWords) in words)
            foreach (var hindiWord in hindiWords)
                while (missing.Count + extra.Count > 0 && englishWord.IsMatch(english) && hindiWord.IsMatch(hindi))
                {
                    var (nextEnglish, nextHindi) = (englishWord.Replace(english, " ", 1), hindiWord.Replace(hindi, " ", 1));
                    var (nextMissing, nextExtra) = Compare(nextEnglish, nextHindi);
                    if (nextMissing.Count + nextExtra.Count >= missing.Count + extra.Count) break;
                    (english, hindi, missing, extra) = (nextEnglish, nextHindi, nextMissing, nextExtra);
                }
        if (missing.Count == 0 && extra.Count == 0) return null;
        var parts = new List<string>();
        if (missing.Count > 0) parts.Add($"the English has {Listed(missing)} and the Hindi does not");
        if (extra.Count > 0) parts.Add($"the Hindi has {Listed(extra)} and the English does not");
        return $"the numbers differ: {string.Join("; ", parts)} (a number written in words goes into {FileName})";
    }

    private static (List<string> Missing, List<string> Extra) Compare(string english, string hindi)
    {
        var englishNumbers = Numbers(english);
        var hindiNumbers = Numbers(hindi);
        return (Without(englishNumbers, hindiNumbers), Without(hindiNumbers, englishNumbers));
    }

    private static List<string> Numbers(string text)
    {
        var digits = new string(text.Select(c => c is >= '\u0966' and <= '\u096F' ? (char)('0' + (c - '\u0966')) : c).ToArray());
        return Number().Matches(digits).Select(m => m.Value.Replace(",", "", StringComparison.Ordinal).Replace(':', '.')).ToList();
    }

    /// <summary>The numbers of one list that the other does not hold, each as often as it is short.</summary>
    private static List<string> Without(List<string> numbers, List<string> other)
    {
        var left = other.ToList();
        var missing = new List<string>();
        foreach (var number in numbers)
            if (!left.Remove(number)) missing.Add(number);
        return missing;
    }

    private static string Listed(List<string> numbers) => string.Join(", ", numbers.Select(n => $"\"{n}\""));

    /// <summary>The English as a whole number: "3" of "day 3", not of "30" or "3.5".</summary>
    private static Regex Standalone(string english) =>
        new($@"(?<![\d.,:]){Regex.Escape(english)}(?![\d]|[.,:]\d)", RegexOptions.CultureInvariant);

    private static Regex WholeWords(string hindi) =>
        new($@"(?<![\p{{L}}\p{{M}}\d]){Regex.Escape(hindi.Normalize(NormalizationForm.FormD))}(?![\p{{L}}\p{{M}}\d])", RegexOptions.CultureInvariant);
}
