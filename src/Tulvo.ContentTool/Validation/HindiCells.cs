using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Platform.Storage;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.ContentTool.Validation;

/// <summary>One text cell of a Hindi document, in Unicode, beside the same cell of the English document.</summary>
internal sealed record HindiCell(Worksheet Sheet, CellAddress Address, string Hindi, string? English, int? Level);

/// <summary>The text cells of a Hindi document that hold the game's texts: level rows, interface and card names.</summary>
internal static class HindiCells
{
    public static IEnumerable<HindiCell> Of(WorkbookDocument document, WorkbookDocument? english, bool withSpeech)
    {
        var layout = DocumentLanguage.Hindi;
        foreach (var sheet in document.Sheets)
        {
            var speech = sheet.Id == layout.SpeechId;
            if (speech && !withSpeech) continue;
            var levelRows = sheet.Id == layout.LevelDataId || speech;
            if (!levelRows && sheet.Id != layout.InterfaceId && sheet.Id != layout.CardsId) continue;
            var englishSheet = english?.SheetById(EnglishTwin(sheet.Id));
            foreach (var (cell, value) in sheet.Cells)
            {
                if (value.IsNumber || (levelRows && cell.Row < Data.FirstLevelRow)) continue;
                if (Unicode(sheet, cell, value.Text) is not { } text) continue;
                int? level = levelRows ? cell.Row - Data.FirstLevelRow + 1 : null;
                yield return new HindiCell(sheet, cell, text, englishSheet?.TextAt(cell.Column, cell.Row), level);
            }
        }
    }

    /// <summary>The English worksheet whose cells hold the same texts in English.</summary>
    private static int EnglishTwin(int hindiSheet) =>
        hindiSheet == DocumentLanguage.Hindi.InterfaceId ? DocumentLanguage.English.InterfaceId
        : hindiSheet == DocumentLanguage.Hindi.CardsId ? DocumentLanguage.English.CardsId
        : DocumentLanguage.English.LevelDataId;

    /// <summary>The cell's Hindi in Unicode, or null for Unicode pasted into a legacy sheet (reported on its own).</summary>
    private static string? Unicode(Worksheet sheet, CellAddress cell, string text)
    {
        if (sheet.Id == DocumentLanguage.Hindi.SpeechId) return text;
        if (text.Any(c => c is >= '\u0900' and <= '\u097F')) return null;
        if (sheet.Id == DocumentLanguage.Hindi.InterfaceId && cell.ToString() == InterfaceCells.StartCaption)
            text = HindiText.LegacyApostrophe + text;
        return HindiText.ToUnicode(text);
    }
}
