namespace Tulvo.Platform.Storage;

/// <summary>Reads the shared string table that text cells point into.</summary>
internal static class SharedStringsReader
{
    public static string[] Read(Stream part, SpreadsheetXml xml)
    {
        var strings = new List<string>();
        using var reader = xml.Open(part);
        while (!reader.EOF)
        {
            if (xml.IsElement(reader, xml.SharedStringItem)) strings.Add(xml.ReadText(reader));
            else reader.Read();
        }
        return [.. strings];
    }
}
