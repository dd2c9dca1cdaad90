using Tulvo.Platform.Storage;
using Charts = Tulvo.Game.Content.WorksheetLayout.Charts;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.ContentTool.Tests;

/// <summary>The game's own spreadsheet store reads what the tool wrote, cell for cell.</summary>
public sealed class GameReadsBuiltWorkbookTests
{
    [Theory]
    [InlineData("Tulvo", Ids.EnglishLevelData, Data.PatientName, 3, "Sunita Devi")]
    [InlineData("Tulvo", Ids.EnglishLevelData, Data.Temperature, 3, "98.4")]
    [InlineData("Tulvo", Ids.EnglishLevelData, Data.TimeLimitMinutes, 3, "99")]
    [InlineData("Tulvo", Ids.EnglishLevelData, Data.PatientName, 4, "B/O Kavita")]
    [InlineData("Tulvo", Ids.EnglishInterface, 21, 1, "10")]
    [InlineData("Tulvo", Ids.EnglishInterface, 23, 1, "-5")]
    [InlineData("TulvoHindi", Ids.HindiInterface, 2, 3, "kq: djsa")]
    [InlineData("TulvoHindi", Ids.HindiSpeech, Data.CaseText, 3, null)]
    [InlineData("Tulvo", Ids.EnglishCharts, Charts.RecoveredPulse, 4, "138")]
    [InlineData("TulvoHindi", Ids.HindiCharts, Charts.RecoveredRespiration, 4, "44")]
    [InlineData("Tulvo", Ids.EnglishCharts, Charts.PartographCervix, 27, "0:4 4:5")]
    [InlineData("TulvoHindi", Ids.HindiCharts, Charts.PartographDescent, 27, "0:4 4:3")]
    [InlineData("Tulvo", Ids.EnglishCharts, Charts.PartographStartHour, 27, "8")]
    public void The_game_store_reads_the_built_cells(string document, int sheetId, int column, int row, string? expected)
    {
        using var copies = new BuiltCopies();
        using var user = new TempFolder();
        var store = new XlsxSpreadsheetStore(copies.Folder, user.Path);

        var text = store.ReadCell(document, sheetId, row, column);

        if (expected is null) Assert.StartsWith("सुनीता देवी", text, StringComparison.Ordinal);
        else Assert.Equal(expected, text);
    }

    [Fact]
    public void The_game_store_reads_a_Hindi_newborn_name_with_the_prefix_it_compares()
    {
        using var copies = new BuiltCopies();
        using var user = new TempFolder();
        var store = new XlsxSpreadsheetStore(copies.Folder, user.Path);

        Assert.StartsWith("ch - vks", store.ReadCell("TulvoHindi", Ids.HindiLevelData, 4, Data.PatientName), StringComparison.Ordinal);
    }
}
