using Tulvo.ContentTool.Workbooks;
using Tulvo.Platform.Storage;

namespace Tulvo.ContentTool.Validation;

/// <summary>Collects the errors of one document.</summary>
internal sealed class ErrorSink
{
    private readonly List<ContentError> errors;

    public ErrorSink(string document, List<ContentError> errors)
    {
        Document = document;
        this.errors = errors;
    }

    public string Document { get; }

    public void Add(Worksheet? sheet, string cell, string message, int? level = null) =>
        errors.Add(new ContentError(Document, sheet?.Name ?? "-", cell, message, level));

    public void Add(Worksheet sheet, int column, int row, string message, int? level = null) =>
        Add(sheet, new CellAddress(column, row).ToString(), message, level);

    public void Warn(Worksheet sheet, int column, int row, string message, int? level) =>
        errors.Add(new ContentError(Document, sheet.Name, new CellAddress(column, row).ToString(), message, level, Warning: true));
}
