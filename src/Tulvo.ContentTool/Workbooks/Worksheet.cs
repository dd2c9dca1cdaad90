using Tulvo.Platform.Storage;

namespace Tulvo.ContentTool.Workbooks;

/// <summary>One worksheet: its name (with the id after '#') and its filled cells.</summary>
internal sealed class Worksheet
{
    private readonly SortedDictionary<CellAddress, CellValue> cells = new();

    public Worksheet(string title, int id)
    {
        Title = title;
        Id = id;
    }

    public string Title { get; }
    public int Id { get; }
    public string Name => $"{Title} #{Id}";
    public IReadOnlyDictionary<CellAddress, CellValue> Cells => cells;

    public void SetText(int column, int row, string text)
    {
        if (text.Length > 0) cells[new CellAddress(column, row)] = CellValue.OfText(text);
    }

    public void SetNumber(int column, int row, double number) =>
        cells[new CellAddress(column, row)] = CellValue.OfNumber(number);

    public void Set(CellAddress address, CellValue value) => cells[address] = value;

    public void Remove(CellAddress address) => cells.Remove(address);

    public CellValue? Get(int column, int row) =>
        cells.TryGetValue(new CellAddress(column, row), out var value) ? value : null;

    /// <summary>The text the game reads: "" for a missing cell and for "null".</summary>
    public string TextAt(int column, int row)
    {
        var value = Get(column, row);
        return value is null || value.Value.IsNullMarker ? "" : value.Value.Text;
    }
}
