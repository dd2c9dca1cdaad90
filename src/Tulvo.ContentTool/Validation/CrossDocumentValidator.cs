using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Game.Content;
using Tulvo.Platform.Storage;
using Cards = Tulvo.Game.Content.WorksheetLayout.Cards;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.ContentTool.Validation;

/// <summary>
/// Checks the English and the Hindi document against each other: the game switches language on
/// the same card ids, so numbers, cards and newborn names must agree.
/// </summary>
internal static class CrossDocumentValidator
{
    public static void Check(WorkbookDocument english, WorkbookDocument hindi, ErrorSink englishErrors, ErrorSink hindiErrors)
    {
        var en = DocumentLanguage.English;
        var hi = DocumentLanguage.Hindi;
        CheckCards(english.SheetById(en.CardsId), hindi.SheetById(hi.CardsId), englishErrors, hindiErrors);
        if (english.SheetById(en.LevelDataId) is { } enLevels && hindi.SheetById(hi.LevelDataId) is { } hiLevels)
            CheckLevels(enLevels, hiLevels, hindiErrors);
        if (english.SheetById(en.InterfaceId) is { } enUi && hindi.SheetById(hi.InterfaceId) is { } hiUi)
            foreach (var cell in InterfaceCells.Numbers)
            {
                var address = CellAddress.Parse(cell);
                var enValue = enUi.Get(address.Column, address.Row)?.Text;
                var hiValue = hiUi.Get(address.Column, address.Row)?.Text;
                if (enValue != hiValue)
                    hindiErrors.Add(hiUi, cell, $"the points differ from the English document ({enValue ?? "empty"})");
            }
    }

    private static void CheckCards(Worksheet? english, Worksheet? hindi, ErrorSink englishErrors, ErrorSink hindiErrors)
    {
        if (english is null || hindi is null) return;
        var enIds = Ids(english);
        var hiIds = Ids(hindi);
        foreach (var (id, cell) in enIds.Where(e => !hiIds.ContainsKey(e.Key)))
            englishErrors.Add(english, cell, $"card {id} has no name in the Hindi document");
        foreach (var (id, cell) in hiIds.Where(h => !enIds.ContainsKey(h.Key)))
            hindiErrors.Add(hindi, cell, $"card {id} has no name in the English document");
    }

    private static Dictionary<int, string> Ids(Worksheet sheet)
    {
        var ids = new Dictionary<int, string>();
        foreach (var (cell, value) in CardSheetReader.Column(sheet, Cards.FirstId))
            if (value.AsInt() is { } id) ids.TryAdd(id, cell.ToString());
        return ids;
    }

    private static void CheckLevels(Worksheet english, Worksheet hindi, ErrorSink hindiErrors)
    {
        for (var level = 1; level <= LevelChecks.LastLevel; level++)
        {
            var row = level + Data.FirstLevelRow - 1;
            var enCells = english.Cells.Where(c => c.Key.Row == row).ToDictionary(c => c.Key, c => c.Value);
            var hiCells = hindi.Cells.Where(c => c.Key.Row == row).ToDictionary(c => c.Key, c => c.Value);
            if (enCells.Count == 0 || hiCells.Count == 0) continue;

            var numbered = enCells.Where(c => c.Value.IsNumber).Select(c => c.Key)
                .Union(hiCells.Where(c => c.Value.IsNumber).Select(c => c.Key)).Order();
            foreach (var cell in numbered)
            {
                var enNumber = enCells.TryGetValue(cell, out var e) ? e.AsDouble() : null;
                var hiNumber = hiCells.TryGetValue(cell, out var h) ? h.AsDouble() : null;
                if (enNumber != hiNumber)
                    hindiErrors.Add(hindi, cell.ToString(), $"holds {Show(hiNumber)}, the English document {Show(enNumber)}; numbers and card ids must be the same in both", level);
            }

            var enNewborn = english.TextAt(Data.PatientName, row).StartsWith(NewbornPrefix.English, StringComparison.Ordinal);
            var hiNewborn = hindi.TextAt(Data.PatientName, row).StartsWith(NewbornPrefix.HindiLegacy, StringComparison.Ordinal);
            if (enNewborn != hiNewborn)
                hindiErrors.Add(hindi, Data.PatientName, row, enNewborn
                    ? $"the English name marks a newborn (\"{NewbornPrefix.English}\"); the Hindi name must begin with \"{NewbornPrefix.HindiLegacy}\""
                    : $"the Hindi name begins with \"{NewbornPrefix.HindiLegacy}\" (a newborn) but the English name does not begin with \"{NewbornPrefix.English}\"", level);
        }
    }

    private static string Show(double? number) => number?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "nothing";
}
