using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Storage;

/// <summary>
/// Reads the content documents from .xlsx files: "&lt;folder&gt;/&lt;document&gt;.xlsx" in the shipped content
/// folder, or in the user's content folder when the copy there is newer. Each document is parsed whole on
/// its first read and answered from memory afterwards. A newer user copy that cannot be read gives way
/// to the shipped one; a document that cannot be found or read at all is logged once and answers null.
/// </summary>
public sealed class XlsxSpreadsheetStore : ISpreadsheetStore
{
    private readonly ContentDocumentFiles _files;
    private readonly Dictionary<string, ParsedWorkbook?> _documents = new(StringComparer.Ordinal);

    public XlsxSpreadsheetStore(string shippedFolder, string userFolder) =>
        _files = new ContentDocumentFiles(shippedFolder, userFolder);

    public string? ReadCell(string document, int worksheetId, int row, int column) =>
        Document(document)?.Read(worksheetId, row, column);

    /// <summary>Parses the document now, so that its first read does not wait for it.</summary>
    public void Preload(string document) => Document(document);

    /// <summary>Whether the document could be read from one of its two places (parsing it now if need be).</summary>
    public bool CanRead(string document) => Document(document) is not null;

    private ParsedWorkbook? Document(string document)
    {
        if (!_documents.TryGetValue(document, out var workbook))
        {
            workbook = Load(document);
            _documents.Add(document, workbook);
        }
        return workbook;
    }

    private ParsedWorkbook? Load(string document)
    {
        if (!ContentDocumentFiles.IsPlainName(document))
        {
            GameLog.Write($"Spreadsheet store: \"{document}\" is not a document name");
            return null;
        }
        var paths = _files.Existing(document);
        if (paths.Count == 0)
        {
            GameLog.Write($"Spreadsheet store: document \"{document}\" not found; tried {_files.UserPath(document)} and {_files.ShippedPath(document)}");
            return null;
        }
        foreach (var path in paths)
        {
            try
            {
                return XlsxWorkbookReader.Read(path);
            }
            // Content files come from outside the program: whatever is wrong with one, the game goes on without it.
            catch (Exception e)
            {
                GameLog.Write($"Spreadsheet store: cannot read {path}: {e.Message}");
            }
        }
        return null;
    }
}
