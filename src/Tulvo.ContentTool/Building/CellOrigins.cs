using Tulvo.Platform.Storage;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;

namespace Tulvo.ContentTool.Building;

/// <summary>Where in the sources the value of a built cell comes from, so an edited cell can go back there.</summary>
internal abstract record CellOrigin;

/// <summary>A text pair of a level or the interface; a copy is a cell that repeats a text shown elsewhere.</summary>
internal sealed record TextOrigin(TextPair Text, bool Copy) : CellOrigin;

/// <summary>A number or a plain scalar at a field path of a source file.</summary>
internal sealed record ScalarOrigin(string File, string Path) : CellOrigin;

/// <summary>The name of a catalogue card, which may stand in several card files.</summary>
internal sealed record CardNameOrigin(string Key) : CellOrigin;

/// <summary>The origins recorded while a document is built, by worksheet id and cell.</summary>
internal sealed class CellOrigins
{
    private readonly Dictionary<(int Sheet, CellAddress Cell), CellOrigin> cells = [];

    public CellOrigin? At(int sheet, CellAddress cell) => cells.GetValueOrDefault((sheet, cell));

    public void Record(Worksheet sheet, int column, int row, CellOrigin origin) =>
        cells[(sheet.Id, new CellAddress(column, row))] = origin;
}
