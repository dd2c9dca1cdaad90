using System.IO.Compression;
using System.Xml;

namespace Tulvo.Bench.Workbook;

/// <summary>
/// The yardstick for loading: the fastest plain read of the same files, every XML part of both
/// documents unzipped and read node by node with XmlReader, with nothing kept.
/// </summary>
internal static class PlainRead
{
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };

    public static int ColdOpen(string folder) =>
        Read(Path.Combine(folder, BenchDocuments.English + ".xlsx")) + Read(Path.Combine(folder, BenchDocuments.Hindi + ".xlsx"));

    private static int Read(string path)
    {
        var nodes = 0;
        using var zip = ZipFile.OpenRead(path);
        foreach (var entry in zip.Entries)
        {
            if (!entry.FullName.EndsWith(".xml", StringComparison.Ordinal) && !entry.FullName.EndsWith(".rels", StringComparison.Ordinal)) continue;
            using var reader = XmlReader.Create(entry.Open(), Settings);
            while (reader.Read()) nodes++;
        }
        return nodes;
    }
}
