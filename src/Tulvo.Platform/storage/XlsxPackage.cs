using System.IO.Compression;
using System.Xml;

namespace Tulvo.Platform.Storage;

/// <summary>
/// The parts of an .xlsx package that the store reads, found through the package's relationships:
/// the workbook, its shared strings and its worksheets by relationship id. Read straight from the
/// zip, because opening the package through the xlsx library cost most of a cold start's load
/// (its type set-up and first-use compilation) for three lookups.
/// </summary>
internal sealed class XlsxPackage : IDisposable
{
    private const string RelationshipsNamespace = "http://schemas.openxmlformats.org/package/2006/relationships";

    private readonly ZipArchive _zip;
    private readonly Dictionary<string, (string Type, string Path)> _workbookRelationships;

    public XlsxPackage(Stream stream, XmlReaderSettings settings)
    {
        _zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        _settings = settings;
        var workbook = Relationships("_rels/.rels", "").Values.FirstOrDefault(r => r.Type == "officeDocument").Path
            ?? throw new InvalidDataException("it holds no workbook");
        WorkbookPath = workbook;
        _workbookRelationships = Relationships(RelationshipsOf(workbook), Folder(workbook));
        SharedStringsPath = _workbookRelationships.Values.FirstOrDefault(r => r.Type == "sharedStrings").Path;
    }

    private readonly XmlReaderSettings _settings;

    public string WorkbookPath { get; }

    public string? SharedStringsPath { get; }

    /// <summary>The part a relationship id of the workbook leads to, when it is a worksheet.</summary>
    public string? WorksheetPath(string relationshipId) =>
        _workbookRelationships.TryGetValue(relationshipId, out var target) && target.Type == "worksheet" ? target.Path : null;

    public Stream Open(string path) =>
        (_zip.GetEntry(path) ?? throw new InvalidDataException($"its part {path} is missing")).Open();

    public void Dispose() => _zip.Dispose();

    // Relationship id → (the last segment of its type, the target's path inside the zip).
    private Dictionary<string, (string Type, string Path)> Relationships(string part, string folder)
    {
        var relationships = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        if (_zip.GetEntry(part) is not { } entry) return relationships;
        using var reader = XmlReader.Create(entry.Open(), _settings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "Relationship" || reader.NamespaceURI != RelationshipsNamespace) continue;
            if (reader.GetAttribute("TargetMode") == "External") continue;
            var id = reader.GetAttribute("Id");
            var type = reader.GetAttribute("Type");
            var target = reader.GetAttribute("Target");
            if (id is null || type is null || target is null) continue;
            relationships[id] = (type[(type.LastIndexOf('/') + 1)..], Resolve(folder, target));
        }
        return relationships;
    }

    private static string RelationshipsOf(string part) => Folder(part) + "_rels/" + part[(part.LastIndexOf('/') + 1)..] + ".rels";

    private static string Folder(string part) => part[..(part.LastIndexOf('/') + 1)];

    // A target is relative to its source's folder, or absolute from the package root; ".." climbs.
    private static string Resolve(string folder, string target)
    {
        var segments = new List<string>();
        foreach (var segment in (target.StartsWith('/') ? target[1..] : folder + target).Split('/'))
        {
            if (segment == "..") { if (segments.Count > 0) segments.RemoveAt(segments.Count - 1); }
            else if (segment is not ("" or ".")) segments.Add(segment);
        }
        return string.Join('/', segments);
    }
}
