using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Platform.Storage;
using Tulvo.Testing;
using SheetIds = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.Game.Tests.Support;

/// <summary>
/// Writes small real content workbooks for a test: the interface, level-data and card worksheets
/// of the English document, or those and the speech worksheet of the Hindi one, then installs the
/// xlsx store on the folder they are written to.
/// </summary>
public sealed class LevelWorkbookBuilder
{
    private readonly bool _hindi;
    private readonly Dictionary<(int Row, int Column), string> _speech = new();

    public LevelWorkbookBuilder(bool hindi = false) => _hindi = hindi;

    private readonly Dictionary<(int Row, int Column), string> _interface = new();
    private readonly Dictionary<(int Row, int Column), string> _levelData = new();
    private readonly Dictionary<(int Row, int Column), string> _cards = new();
    private int _cardRows;

    public LevelWorkbookBuilder Interface(string key, string text)
    {
        var cell = CellRef.FromKey(key);
        _interface[(cell.Row, cell.Column)] = text;
        return this;
    }

    /// <summary>A cell of the level's row (level n is on row n + 2).</summary>
    public LevelWorkbookBuilder Level(int level, int column, string text)
    {
        _levelData[(level + WorksheetLayout.LevelData.FirstLevelRow - 1, column)] = text;
        return this;
    }

    public LevelWorkbookBuilder Level(int level, int column, params int[] values)
    {
        for (var i = 0; i < values.Length; i++) Level(level, column + i, values[i].ToString(CultureInfo.InvariantCulture));
        return this;
    }

    public LevelWorkbookBuilder LevelTexts(int level, int column, params string[] texts)
    {
        for (var i = 0; i < texts.Length; i++) Level(level, column + i, texts[i]);
        return this;
    }

    /// <summary>A cell of the level's row of the Hindi speech worksheet.</summary>
    public LevelWorkbookBuilder Speech(int level, int column, string text)
    {
        _speech[(level + WorksheetLayout.LevelData.FirstLevelRow - 1, column)] = text;
        return this;
    }

    /// <summary>A card of the card worksheet: name in column B, id in column D.</summary>
    public LevelWorkbookBuilder Card(int id, string name)
    {
        var row = 2 + _cardRows++;
        _cards[(row, 2)] = name;
        _cards[(row, 4)] = id.ToString(CultureInfo.InvariantCulture);
        return this;
    }

    /// <summary>Writes "Tulvo.xlsx" (or "TulvoHindi.xlsx") into the folder and installs the store over it.</summary>
    public void Install(string folder)
    {
        Directory.CreateDirectory(folder);
        if (_hindi)
            Write(Path.Combine(folder, WorksheetLayout.Documents.Hindi + ".xlsx"),
                ("Interface #" + SheetIds.HindiInterface, _interface),
                ("Level data #" + SheetIds.HindiLevelData, _levelData),
                ("Cards #" + SheetIds.HindiCards, _cards),
                ("Speech #" + SheetIds.HindiSpeech, _speech));
        else
            Write(Path.Combine(folder, WorksheetLayout.Documents.English + ".xlsx"),
                ("Interface #" + SheetIds.EnglishInterface, _interface),
                ("Level data #" + SheetIds.EnglishLevelData, _levelData),
                ("Cards #" + SheetIds.EnglishCards, _cards));
    }

    /// <summary>The spreadsheet store of a game over the workbooks installed in the folder.</summary>
    public static XlsxSpreadsheetStore Store(string folder) => new(folder, Path.Combine(folder, "user"));

    private static void Write(string path, params (string Name, Dictionary<(int Row, int Column), string> Cells)[] sheets) =>
        XlsxFixture.Write(path, sheets.Select(sheet => (sheet.Name, Cells(sheet.Cells))).ToArray());

    // In reading order, as the fixture writer takes them; numbers as numbers, every other text inline.
    private static IEnumerable<FixtureCell> Cells(Dictionary<(int Row, int Column), string> cells) =>
        cells.OrderBy(c => c.Key.Row).ThenBy(c => c.Key.Column).Select(c =>
        {
            var reference = CellRef.ColumnLetters(c.Key.Column) + c.Key.Row.ToString(CultureInfo.InvariantCulture);
            return double.TryParse(c.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
                ? FixtureCell.Number(reference, c.Value)
                : FixtureCell.Inline(reference, c.Value);
        });
}
