using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Validation;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Game.Content;
using Tulvo.Platform.Storage;

namespace Tulvo.ContentTool.Building;

/// <summary>Turns checked sources into the English and the Hindi document.</summary>
internal static class WorkbookBuilder
{
    public static WorkbookDocument English(ContentSources sources) =>
        Build(sources, DocumentLanguage.English, WorksheetLayout.Documents.English);

    public static WorkbookDocument Hindi(ContentSources sources) =>
        Build(sources, DocumentLanguage.Hindi, WorksheetLayout.Documents.Hindi);

    private static WorkbookDocument Build(ContentSources sources, DocumentLanguage layout, string name)
    {
        var language = layout.Language;
        var interfaceSheet = new Worksheet(SheetTitles.Interface, layout.InterfaceId);
        WriteInterface(sources.Interface, language, interfaceSheet);

        var levelSheet = new Worksheet(SheetTitles.LevelData, layout.LevelDataId);
        LevelDataHeadings.Write(levelSheet);
        var speech = layout.SpeechId is { } id ? new Worksheet(SheetTitles.Speech, id) : null;
        if (speech is not null) LevelDataHeadings.Write(speech);
        foreach (var level in sources.Levels)
            new LevelRowWriter(level, sources.Cards, language, levelSheet, speech).Write();

        var cardSheet = new Worksheet(SheetTitles.Cards, layout.CardsId);
        WriteCards(sources.Cards, language, cardSheet);

        var sheets = new List<Worksheet> { interfaceSheet, levelSheet, cardSheet };
        if (speech is not null) sheets.Add(speech);
        return new WorkbookDocument(name, sheets);
    }

    private static void WriteInterface(IEnumerable<InterfaceEntry> entries, Language language, Worksheet sheet)
    {
        foreach (var entry in entries)
        {
            var cell = CellAddress.Parse(entry.Cell);
            if (entry.Number is { } number) sheet.SetNumber(cell.Column, cell.Row, number);
            else if (entry.Text is { } text)
                sheet.SetText(cell.Column, cell.Row, language == Language.Hindi && entry.Cell == InterfaceCells.StartCaption
                    ? HindiText.ToStoredStartCaption(text.In(language))
                    : text.StoredIn(language));
        }
    }

    private static void WriteCards(CardCatalogue cards, Language language, Worksheet sheet)
    {
        var first = CellAddress.Parse(WorksheetLayout.Cards.FirstName);
        var firstId = CellAddress.Parse(WorksheetLayout.Cards.FirstId);
        sheet.SetText(first.Column, first.Row - 1, "Name");
        sheet.SetText(firstId.Column, firstId.Row - 1, "Id");
        for (var i = 0; i < cards.Cards.Count; i++)
        {
            var card = cards.Cards[i];
            var shift = i / WorksheetLayout.Cards.RowsPerColumn;
            var row = first.Row + i % WorksheetLayout.Cards.RowsPerColumn;
            sheet.SetText(first.Column + shift, row, card.Name.StoredIn(language));
            sheet.SetNumber(firstId.Column + shift, row, card.Id);
        }
    }
}
