using System.Globalization;
using System.Text.RegularExpressions;
using Tulvo.ContentTool.Numbers;
using Tulvo.ContentTool.Terms;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Tulvo.ContentTool.Sources;

/// <summary>Reads interface.yaml, cards/*.yaml and levels/level-NN.yaml from a source folder.</summary>
internal static partial class SourceLoader
{
    [GeneratedRegex(@"^level-(\d{2})\.yaml$")]
    private static partial Regex LevelFileName();

    private static readonly IDeserializer Yaml = new DeserializerBuilder()
        .WithNamingConvention(UnderscoredNamingConvention.Instance)
        .Build();

    public static ContentSources? Load(string directory, SourceErrors errors)
    {
        if (!Directory.Exists(directory))
        {
            errors.Add(directory, "no such source folder");
            return null;
        }
        var interfaceEntries = LoadInterface(Path.Combine(directory, "interface.yaml"), errors);

        var terms = LoadTerms(directory, errors);
        var numbers = LoadNumberWords(Path.Combine(directory, NumberWords.FileName), errors);
        var texts = new List<(string Where, TextPair Text)>();
        var cardEntries = new List<(string, CardSource)>();
        var cardsDirectory = Path.Combine(directory, "cards");
        foreach (var file in YamlFiles(cardsDirectory))
            foreach (var card in Parse<List<CardSource>>(file, errors) ?? [])
                cardEntries.Add((Relative(file), card));
        var catalogue = CardCatalogue.Assign(cardEntries, errors);

        var levels = new List<LevelSource>();
        foreach (var file in YamlFiles(Path.Combine(directory, "levels")))
        {
            var match = LevelFileName().Match(Path.GetFileName(file));
            if (!match.Success)
            {
                errors.Add(Relative(file), "level files are named level-NN.yaml");
                continue;
            }
            var level = Parse<LevelSource>(file, errors);
            if (level is null) continue;
            var number = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            if (level.Level != number)
            {
                errors.Add(Relative(file), $"the file says level: {level.Level}; its name says {number}");
                continue;
            }
            LevelChecks.Check(level, Relative(file), catalogue, errors);
            texts.AddRange(LevelTexts.All(level).Select(t => ($"{Relative(file)}: {t.Path}", t.Text)));
            levels.Add(level);
        }
        texts.AddRange(interfaceEntries.Where(e => e.Text is not null).Select(e => ($"interface.yaml: {e.Cell}", e.Text!)));
        texts.AddRange(cardEntries.Where(c => c.Item2.Name is not null).Select(c => ($"{c.Item1}: card \"{c.Item2.Key}\" name", c.Item2.Name!)));
        SourceTermCheck.Check(terms, texts, errors);
        SourceNumberCheck.Check(numbers, texts, errors);
        return new ContentSources(interfaceEntries, catalogue, levels.OrderBy(l => l.Level).ToList());
    }

    /// <summary>The term list is optional: a source folder without one checks no terms.</summary>
    private static TermList LoadTerms(string directory, SourceErrors errors) =>
        LoadTermList(Path.Combine(directory, TermList.FileName), errors);

    public static TermList LoadTermList(string file, SourceErrors errors)
    {
        if (!File.Exists(file)) return TermList.Empty;
        var entries = Parse<List<Term>>(file, errors) ?? [];
        TermList.CheckEntries(entries, errors);
        return TermList.From(entries);
    }

    /// <summary>The number words are optional too: without them every number must stand in digits in both languages.</summary>
    public static NumberWords LoadNumberWords(string file, SourceErrors errors)
    {
        if (!File.Exists(file)) return NumberWords.Empty;
        var entries = Parse<List<NumberWord>>(file, errors) ?? [];
        NumberWords.CheckEntries(entries, errors);
        return NumberWords.From(entries);
    }

    private static IEnumerable<string> YamlFiles(string directory) =>
        Directory.Exists(directory)
            ? Directory.GetFiles(directory, "*.yaml").OrderBy(f => f, StringComparer.Ordinal)
            : [];

    private static string Relative(string file) =>
        Path.Combine(Path.GetFileName(Path.GetDirectoryName(file)!), Path.GetFileName(file));

    private static T? Parse<T>(string file, SourceErrors errors) where T : class
    {
        try
        {
            return Yaml.Deserialize<T>(File.ReadAllText(file));
        }
        catch (YamlException e)
        {
            var inner = e.InnerException?.Message ?? e.Message;
            errors.Add($"{Relative(file)} line {e.Start.Line}, column {e.Start.Column}", inner);
            return null;
        }
    }

    private static List<InterfaceEntry> LoadInterface(string file, SourceErrors errors)
    {
        var entries = new List<InterfaceEntry>();
        if (!File.Exists(file))
        {
            errors.Add("interface.yaml", "the file is missing");
            return entries;
        }
        var raw = Parse<Dictionary<string, object>>(file, errors) ?? [];
        foreach (var (cell, value) in raw)
        {
            if (!Validation.InterfaceCells.IsKnown(cell))
            {
                errors.Add($"interface.yaml: {cell}", "the game reads no such interface cell");
                continue;
            }
            switch (value)
            {
                case Dictionary<object, object> pair:
                    entries.Add(new InterfaceEntry(cell, new TextPair
                    {
                        En = pair.TryGetValue("en", out var en) ? en?.ToString() : null,
                        Hi = pair.TryGetValue("hi", out var hi) ? hi?.ToString() : null,
                    }, null));
                    break;
                case string scalar when double.TryParse(scalar, NumberStyles.Float, CultureInfo.InvariantCulture, out var number):
                    entries.Add(new InterfaceEntry(cell, null, number));
                    break;
                default:
                    errors.Add($"interface.yaml: {cell}", "a cell holds {en: ..., hi: ...} or a number");
                    break;
            }
        }
        foreach (var cell in Validation.InterfaceCells.All.Except(entries.Select(e => e.Cell)))
            errors.Add("interface.yaml", $"{cell} is missing");
        foreach (var entry in entries.Where(e => e.Text is not null))
        {
            TextChecks.RequireBoth(entry.Text, $"interface.yaml: {entry.Cell}", errors);
            if (entry.Cell == Validation.InterfaceCells.StartCaption && entry.Text!.Hi is { } start
                && !start.StartsWith(Hindi.HindiText.StartCaptionLetter, StringComparison.Ordinal))
                errors.Add($"interface.yaml: {entry.Cell}", $"the Hindi start caption must begin with {Hindi.HindiText.StartCaptionLetter}: the game puts an apostrophe, the legacy first half of {Hindi.HindiText.StartCaptionLetter}, in front of it");
        }
        foreach (var entry in entries.Where(e => Validation.InterfaceCells.Numbers.Contains(e.Cell) && !(e.Number is { } n && double.IsInteger(n))))
            errors.Add($"interface.yaml: {entry.Cell}", "the points are a whole number");
        foreach (var entry in entries.Where(e => e.Number is not null && !Validation.InterfaceCells.Numbers.Contains(e.Cell)))
            errors.Add($"interface.yaml: {entry.Cell}", "this cell holds a text {en: ..., hi: ...}, not a number");
        return entries;
    }
}
