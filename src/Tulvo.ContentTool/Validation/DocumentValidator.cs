using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Platform.Storage;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.ContentTool.Validation;

/// <summary>Checks one document on its own: its worksheets, interface cells, card worksheet and level rows.</summary>
internal static class DocumentValidator
{
    public static void Check(WorkbookDocument document, PictureList? pictures, ErrorSink errors)
    {
        var language = DocumentLanguage.Of(document);
        if (language is null)
        {
            errors.Add(null, "-", $"no level-data worksheet: a sheet name must end in #{DocumentLanguage.English.LevelDataId} (English) or #{DocumentLanguage.Hindi.LevelDataId} (Hindi)");
            return;
        }
        Worksheet? Require(int? id, string what)
        {
            if (id is null) return null;
            var sheet = document.SheetById(id.Value);
            if (sheet is null) errors.Add(null, "-", $"the {what} worksheet is missing: no sheet name ends in #{id}");
            return sheet;
        }
        var ui = Require(language.InterfaceId, "interface");
        var levels = Require(language.LevelDataId, "level-data")!;
        var cards = Require(language.CardsId, "card");
        var speech = Require(language.SpeechId, "Hindi speech");

        if (ui is not null) CheckInterface(ui, language.Language, errors);
        if (language.Language == Language.Hindi)
            foreach (var sheet in new[] { ui, levels, cards }.OfType<Worksheet>())
                CheckLegacyLayout(sheet, errors);
        var catalogue = cards is null ? new Dictionary<int, string>() : CardSheetValidator.Check(cards, pictures, errors);

        for (var level = 1; level <= LevelChecks.LastLevel; level++)
        {
            var row = level + Data.FirstLevelRow - 1;
            if (!levels.Cells.Keys.Any(c => c.Row == row))
            {
                errors.Add(levels, new CellAddress(Data.AuthorLabel, row).ToString(), $"level {level} is missing: row {row} is empty", level);
                continue;
            }
            new LevelRowValidator(level, levels, speech, catalogue, language.Language, errors, pictures).Check();
        }
    }

    /// <summary>Unicode Devanagari pasted into a display sheet draws as nonsense in the legacy Hindi fonts.</summary>
    private static void CheckLegacyLayout(Worksheet sheet, ErrorSink errors)
    {
        foreach (var (cell, value) in sheet.Cells.Where(c => !c.Value.IsNumber && c.Value.Text.Any(ch => ch is >= '\u0900' and <= '\u097F')))
            errors.Add(sheet, cell.ToString(), "the text is in Unicode Devanagari; this worksheet holds the legacy font layout (convert it with: hindi to-legacy)",
                cell.Row >= Data.FirstLevelRow && sheet.Id == DocumentLanguage.Hindi.LevelDataId ? cell.Row - Data.FirstLevelRow + 1 : null);
    }

    private static void CheckInterface(Worksheet sheet, Language language, ErrorSink errors)
    {
        foreach (var cell in InterfaceCells.Texts)
        {
            var address = CellAddress.Parse(cell);
            if (sheet.TextAt(address.Column, address.Row).Trim().Length == 0)
                errors.Add(sheet, cell, "the interface text is missing");
        }
        foreach (var cell in InterfaceCells.Numbers)
        {
            var address = CellAddress.Parse(cell);
            if (sheet.Get(address.Column, address.Row)?.AsInt() is null)
                errors.Add(sheet, cell, "the points must be a whole number");
        }
        if (language != Language.Hindi) return;
        var start = CellAddress.Parse(InterfaceCells.StartCaption);
        var caption = sheet.TextAt(start.Column, start.Row);
        if (caption.Length == 0) return;
        if (caption[0] == HindiText.LegacyApostrophe)
            errors.Add(sheet, InterfaceCells.StartCaption, "the Hindi start caption must not begin with an apostrophe: the game puts one in front of it");
        else if (!HindiText.ToUnicode(HindiText.LegacyApostrophe + caption).StartsWith(HindiText.StartCaptionLetter, StringComparison.Ordinal))
            errors.Add(sheet, InterfaceCells.StartCaption, $"the Hindi start caption must begin with {HindiText.StartCaptionLetter}: the game puts an apostrophe (the legacy first half of {HindiText.StartCaptionLetter}) in front of it");
    }
}
