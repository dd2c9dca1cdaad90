using System.Text;

namespace Tulvo.Server.Dashboard.Web;

/// <summary>
/// A table as a CSV download (UTF-8 with a byte-order mark, so that spreadsheets read Devanagari). A cell that a
/// spreadsheet would run as a formula is written with a leading apostrophe.
/// </summary>
public static class Csv
{
    public static IResult File(string name, IEnumerable<string> headings, IEnumerable<IEnumerable<string>> rows)
    {
        var text = new StringBuilder();
        Line(text, headings);
        foreach (var row in rows) Line(text, row);
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(text.ToString())).ToArray();
        return Results.File(bytes, "text/csv; charset=utf-8", name);
    }

    private static void Line(StringBuilder text, IEnumerable<string> cells)
    {
        text.AppendJoin(',', cells.Select(Cell)).Append("\r\n");
    }

    public static string Cell(string value)
    {
        if (value.Length > 0 && value[0] is '=' or '+' or '-' or '@' or '\t' or '\r') value = "'" + value;
        return value.IndexOfAny([',', '"', '\r', '\n']) >= 0 ? "\"" + value.Replace("\"", "\"\"") + "\"" : value;
    }
}
