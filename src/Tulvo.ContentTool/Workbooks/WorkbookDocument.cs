namespace Tulvo.ContentTool.Workbooks;

/// <summary>A content document: its name (the file name without .xlsx) and its worksheets in order.</summary>
internal sealed class WorkbookDocument
{
    public WorkbookDocument(string name, IReadOnlyList<Worksheet> sheets)
    {
        Name = name;
        Sheets = sheets;
    }

    public string Name { get; }
    public IReadOnlyList<Worksheet> Sheets { get; }

    public Worksheet? SheetById(int id) => Sheets.FirstOrDefault(s => s.Id == id);

    /// <summary>A dump of every sheet and cell, the same for two documents exactly when their content is.</summary>
    public string ContentFingerprint()
    {
        var writer = new StringWriter();
        foreach (var sheet in Sheets)
        {
            writer.WriteLine($"[{sheet.Name}]");
            foreach (var (address, value) in sheet.Cells)
                writer.WriteLine($"{address}\t{(value.IsNumber ? "n" : "s")}\t{value.Text}");
        }
        return writer.ToString();
    }
}
