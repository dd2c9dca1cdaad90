namespace Tulvo.Platform.Storage;

/// <summary>The non-empty cells of one worksheet, held in memory for reads that allocate nothing.</summary>
internal sealed class ParsedWorksheet
{
    private readonly Dictionary<long, string> _cells;

    public ParsedWorksheet(Dictionary<long, string> cells)
    {
        cells.TrimExcess();
        _cells = cells;
    }

    public static long Key(int row, int column) => ((long)row << 32) | (uint)column;

    public string Read(int row, int column) =>
        _cells.TryGetValue(Key(row, column), out var text) ? text : "";
}
