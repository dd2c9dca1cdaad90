using System.IO.Compression;

namespace Tulvo.Platform.Storage;

/// <summary>
/// How much a content workbook may unpack to. The shipped documents unpack to under 2 MB of XML, so
/// the bounds leave room for any real content while a small file built to unpack to gigabytes is
/// refused before it is read.
/// </summary>
public static class WorkbookLimits
{
    public const long MostPartBytes = 64L * 1024 * 1024;
    public const long MostPartCharacters = MostPartBytes;
    /// <summary>What one spreadsheet cell can hold.</summary>
    public const int MostCellCharacters = 32_767;

    /// <summary>Throws <see cref="InvalidDataException"/> when a part of the package says it unpacks past the bound.</summary>
    public static void CheckPackage(Stream package)
    {
        var start = package.Position;
        using (var zip = new ZipArchive(package, ZipArchiveMode.Read, leaveOpen: true))
        {
            foreach (var entry in zip.Entries)
                if (entry.Length > MostPartBytes)
                    throw new InvalidDataException($"its part {entry.FullName} unpacks to {entry.Length:N0} bytes, more than the {MostPartBytes:N0} a content workbook may hold");
        }
        package.Position = start;
    }

    public static string CheckedCell(string text) =>
        text.Length <= MostCellCharacters
            ? text
            : throw new InvalidDataException($"a cell holds {text.Length:N0} characters, more than the {MostCellCharacters:N0} a cell can");
}
