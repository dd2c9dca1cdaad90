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
    public static WorkbookDocument English(ContentSources sources, CellOrigins? origins = null) =>
        Build(sources, DocumentLanguage.English, WorksheetLayout.Documents.English, origins);

    public static WorkbookDocument Hindi(ContentSources sources, CellOrigins? origins = null) =>
        Build(sources, DocumentLanguage.Hindi, WorksheetLayout.Documents.Hindi, origins);

    private static WorkbookDocument Build(ContentSources sources, DocumentLanguage layout, string name, CellOrigins? origins)
    {
        var language = layout.Language;
        var interfaceSheet = new Worksheet(SheetTitles.Interface, layout.InterfaceId);
        WriteInterface(sources.Interface, language, interfaceSheet, origins);

        var levelSheet = new Worksheet(SheetTitles.LevelData, layout.LevelDataId);
        LevelDataHeadings.Write(levelSheet);
        var speech = layout.SpeechId is { } id ? new Worksheet(SheetTitles.Speech, id) : null;
        if (speech is not null) LevelDataHeadings.Write(speech);
        foreach (var level in sources.Levels)
            new LevelRowWriter(level, sources.Cards, language, levelSheet, speech, origins).Write();

        var cardSheet = new Worksheet(SheetTitles.Cards, layout.CardsId);
        WriteCards(sources.Cards, language, cardSheet, origins);

        var charts = new Worksheet(SheetTitles.Charts, layout.Language == Language.Hindi ? WorksheetLayout.SheetIds.HindiCharts : WorksheetLayout.SheetIds.EnglishCharts);
        LevelChartsWriter.Write(sources.Levels, charts, origins);

        var sheets = new List<Worksheet> { interfaceSheet, levelSheet, cardSheet, charts };
        if (speech is not null) sheets.Add(speech);
        return new WorkbookDocument(name, sheets);
    }

    private static void WriteInterface(IEnumerable<InterfaceEntry> entries, Language language, Worksheet sheet, CellOrigins? origins)
    {
        foreach (var entry in entries)
        {
            var cell = CellAddress.Parse(entry.Cell);
            origins?.Record(sheet, cell.Column, cell.Row, entry.Text is { } pair ? new TextOrigin(pair, false) : new ScalarOrigin(InterfaceFile, entry.Cell));
            if (entry.Number is { } number) sheet.SetNumber(cell.Column, cell.Row, number);
            else if (entry.Text is { } text)
                sheet.SetText(cell.Column, cell.Row, language == Language.Hindi && entry.Cell == InterfaceCells.StartCaption
                    ? HindiText.ToStoredStartCaption(text.In(language))
                    : text.StoredIn(language));
        }
    }

    public const string InterfaceFile = "interface.yaml";

    private static void WriteCards(CardCatalogue cards, Language language, Worksheet sheet, CellOrigins? origins)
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
            origins?.Record(sheet, first.Column + shift, row, new CardNameOrigin(card.Key));
            sheet.SetNumber(firstId.Column + shift, row, card.Id);
        }
    }
}
