using Tulvo.ContentTool.Workbooks;
using Tulvo.Platform.Storage;
using Cards = Tulvo.Game.Content.WorksheetLayout.Cards;

namespace Tulvo.ContentTool.Validation;

/// <summary>Reads the card worksheet the way the game does: down from row 2 to the first empty cell, 132 rows to a column.</summary>
internal static class CardSheetReader
{
    public static List<(CellAddress Cell, CellValue Value)> Column(Worksheet sheet, string start)
    {
        var list = new List<(CellAddress, CellValue)>();
        var first = CellAddress.Parse(start);
        var cell = first;
        var count = 1;
        while (sheet.Get(cell.Column, cell.Row) is { } value && value.Text.Length > 0 && !value.IsNullMarker)
        {
            list.Add((cell, value));
            if (count == Cards.RowsPerColumn)
            {
                cell = new CellAddress(cell.Column + 1, first.Row);
                count = 1;
            }
            else
            {
                cell = cell with { Row = cell.Row + 1 };
                count++;
            }
        }
        return list;
    }
}
