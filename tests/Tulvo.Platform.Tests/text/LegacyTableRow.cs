using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

/// <summary>One data row of the embedded mapping table, read straight from the resource.</summary>
internal sealed record LegacyTableRow(int Line, string Legacy, string Unicode, string Class, string Output, string LegacyPoints, string UnicodePoints)
{
    public static IReadOnlyList<LegacyTableRow> All { get; } = Read();

    private static List<LegacyTableRow> Read()
    {
        using var stream = typeof(LegacyDevanagari).Assembly.GetManifestResourceStream(LegacyDevanagariTable.ResourceName)!;
        using var reader = new StreamReader(stream);
        var rows = new List<LegacyTableRow>();
        bool header = false;
        int line = 0;
        while (reader.ReadLine() is { } text)
        {
            line++;
            if (!header)
            {
                header = !text.StartsWith('#');
                continue;
            }

            string[] fields = text.Split('\t');
            rows.Add(new LegacyTableRow(line, fields[0], fields[1], fields[3], fields[4], fields[6], fields[7]));
        }

        return rows;
    }
}
