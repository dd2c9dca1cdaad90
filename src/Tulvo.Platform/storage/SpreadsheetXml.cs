using System.Text;
using System.Xml;

namespace Tulvo.Platform.Storage;

/// <summary>
/// Forward-only reading of the XML parts of one .xlsx document. Element names are compared as atoms of
/// one name table, so a check costs a reference comparison.
/// </summary>
internal sealed class SpreadsheetXml
{
    private const string MainNamespace = "http://schemas.openxmlformats.org/spreadsheetml/2006/main";
    private const string StrictMainNamespace = "http://purl.oclc.org/ooxml/spreadsheetml/main";

    private readonly XmlReaderSettings _settings;
    private readonly string _main;
    private readonly string _strictMain;

    public SpreadsheetXml()
    {
        var names = new NameTable();
        // No DTDs: a content file must not make the parser fetch or expand anything.
        _settings = new XmlReaderSettings
        {
            NameTable = names,
            DtdProcessing = DtdProcessing.Prohibit,
            // The package's sizes can lie; the reader itself stops at the bound.
            MaxCharactersInDocument = WorkbookLimits.MostPartCharacters,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            CloseInput = true,
        };
        _main = names.Add(MainNamespace);
        _strictMain = names.Add(StrictMainNamespace);
        Cell = names.Add("c");
        Value = names.Add("v");
        InlineString = names.Add("is");
        Text = names.Add("t");
        Run = names.Add("r");
        Row = names.Add("row");
        SheetData = names.Add("sheetData");
        SharedStringItem = names.Add("si");
        Sheet = names.Add("sheet");
    }

    public string Cell { get; }
    public string Value { get; }
    public string InlineString { get; }
    public string Text { get; }
    public string Run { get; }
    public string Row { get; }
    public string SheetData { get; }
    public string SharedStringItem { get; }
    public string Sheet { get; }

    public XmlReaderSettings Settings => _settings;

    public XmlReader Open(Stream part) => XmlReader.Create(part, _settings);

    /// <summary>Whether the reader is on a spreadsheet element of the given name (an atom of this table).</summary>
    public bool IsElement(XmlReader reader, string name) =>
        reader.NodeType == XmlNodeType.Element
        && (object)reader.LocalName == name
        && ((object)reader.NamespaceURI == _main || (object)reader.NamespaceURI == _strictMain);

    /// <summary>
    /// Moves into the element the reader is on. Returns its depth, or -1 (and moves past it) when it is
    /// empty and so has no children to visit.
    /// </summary>
    public static int Enter(XmlReader reader)
    {
        var depth = reader.Depth;
        var empty = reader.IsEmptyElement;
        reader.Read();
        return empty ? -1 : depth;
    }

    /// <summary>
    /// Moves to the next child element of the element entered at <paramref name="depth"/>; at its end,
    /// moves past it and returns false. The caller consumes each child whole (read or skipped).
    /// </summary>
    public static bool NextChild(XmlReader reader, int depth)
    {
        if (depth < 0) return false;
        while (!reader.EOF)
        {
            if (reader.NodeType == XmlNodeType.EndElement && reader.Depth == depth)
            {
                reader.Read();
                return false;
            }
            if (reader.NodeType == XmlNodeType.Element) return true;
            reader.Read();
        }
        throw new XmlException("the document ends inside an element");
    }

    /// <summary>
    /// The text of a shared or inline string: its own text element, or the text of its runs joined;
    /// phonetic guides and formatting are left out. Consumes the element.
    /// </summary>
    public string ReadText(XmlReader reader)
    {
        string? single = null;
        StringBuilder? joined = null;
        AppendText(reader, ref single, ref joined);
        return WorkbookLimits.CheckedCell(joined?.ToString() ?? single ?? "");
    }

    private void AppendText(XmlReader reader, ref string? single, ref StringBuilder? joined)
    {
        var depth = Enter(reader);
        while (NextChild(reader, depth))
        {
            if (IsElement(reader, Text))
            {
                var text = reader.ReadElementContentAsString();
                if (single is null) single = text;
                else (joined ??= new StringBuilder(single)).Append(text);
            }
            else if (IsElement(reader, Run))
            {
                AppendText(reader, ref single, ref joined);
            }
            else
            {
                reader.Skip();
            }
        }
    }
}
