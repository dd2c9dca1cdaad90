using System.Globalization;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Validation;
using Tulvo.ContentTool.Workbooks;
using Block = Tulvo.Game.Content.WorksheetLayout.StepBlock;
using Cards = Tulvo.Game.Content.WorksheetLayout.Cards;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.ContentTool.Summary;

/// <summary>One line per level: what it holds, read from the first document, and whether each document has it complete.</summary>
internal static class LevelSummary
{
    private const int MessagesShown = 2;

    public static IEnumerable<string> Lines(IReadOnlyList<WorkbookDocument> documents, IReadOnlyList<ContentError> errors)
    {
        var primary = documents[0];
        var language = DocumentLanguage.Of(primary);
        var sheet = language is null ? null : primary.SheetById(language.LevelDataId);
        var names = language is null || primary.SheetById(language.CardsId) is not { } cardSheet
            ? new Dictionary<int, string>()
            : CardSheetReader.Column(cardSheet, Cards.FirstId).Zip(CardSheetReader.Column(cardSheet, Cards.FirstName))
                .Where(p => p.First.Value.AsInt() is not null)
                .GroupBy(p => p.First.Value.AsInt()!.Value)
                .ToDictionary(g => g.Key, g => g.First().Second.Value.Text);

        var complete = 0;
        for (var level = 1; level <= LevelChecks.LastLevel; level++)
        {
            var levelErrors = errors.Where(e => e.Level == level).ToList();
            var status = Status(documents, levelErrors);
            if (levelErrors.Count == 0) complete++;
            var row = level + Data.FirstLevelRow - 1;
            if (sheet is null || !sheet.Cells.Keys.Any(c => c.Row == row))
            {
                yield return $"L{level:00} | {status}";
                continue;
            }
            yield return $"L{level:00} | {sheet.TextAt(Data.LevelTitle, row)} | {sheet.TextAt(Data.PatientName, row)} | dx: {Diagnosis(sheet, row, level, names)} | {Counts(sheet, row)} | {status}";
        }
        yield return $"{complete} of {LevelChecks.LastLevel} levels complete";
    }

    private static string Diagnosis(Worksheet sheet, int row, int level, Dictionary<int, string> names)
    {
        if (!LevelChecks.HasDiagnosis(level)) return "none (antenatal visit)";
        var id = sheet.Get(Data.RightDiagnosis, row)?.AsInt();
        return id is { } known && names.TryGetValue(known, out var name) ? name : $"card {id?.ToString(CultureInfo.InvariantCulture) ?? "?"}";
    }

    private static string Counts(Worksheet sheet, int row)
    {
        int Int(int column) => sheet.Get(column, row)?.AsInt() ?? 0;
        var steps = Int(Data.StepCount);
        var tests = Enumerable.Range(0, Math.Clamp(steps, 0, Data.StepBlocks)).Sum(s => Int(Data.StepBlockStart(s) + Block.TestCount));
        return $"steps {steps}, tests {tests}, decks: investigation {Int(Columns.InvestigationDeckCount)}, diagnosis {Int(Columns.DiagnosisDeckCount)}, "
            + $"management {Int(Columns.ManagementDeckCount)}, definitive {Int(Columns.DefinitiveDeckCount)} ({Int(Columns.DefinitiveStepCount)} steps)";
    }

    private static string Status(IReadOnlyList<WorkbookDocument> documents, List<ContentError> levelErrors)
    {
        if (levelErrors.Count == 0) return "complete";
        var parts = documents.Select(d =>
        {
            var own = levelErrors.Where(e => e.Document == d.Name).ToList();
            if (own.Count == 0) return $"{d.Name}: complete";
            var shown = string.Join("; ", own.Take(MessagesShown).Select(e => $"{e.Cell} {e.Message}"));
            return $"{d.Name}: {Validation.Errors.Counted(own.Count)} ({shown}{(own.Count > MessagesShown ? "; …" : "")})";
        });
        return "incomplete: " + string.Join(" / ", parts);
    }
}
