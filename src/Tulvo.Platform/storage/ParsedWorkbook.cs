namespace Tulvo.Platform.Storage;

/// <summary>Every worksheet of one document that carries an id, by that id.</summary>
internal sealed class ParsedWorkbook
{
    private readonly Dictionary<int, ParsedWorksheet> _worksheets;

    public ParsedWorkbook(Dictionary<int, ParsedWorksheet> worksheets) => _worksheets = worksheets;

    public string Read(int worksheetId, int row, int column) =>
        _worksheets.TryGetValue(worksheetId, out var worksheet) ? worksheet.Read(row, column) : "";
}
