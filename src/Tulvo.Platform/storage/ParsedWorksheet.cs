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

    // Row-major cell number: unlike row and column in the two halves of a long, it hashes without
    // collisions on every worksheet of up to 262,143 rows.
    public static long Key(int row, int column) => (long)row * CellAddress.MaxColumn + column;

    public string Read(int row, int column) =>
        column is >= 1 and <= CellAddress.MaxColumn && _cells.TryGetValue(Key(row, column), out var text) ? text : "";
}
