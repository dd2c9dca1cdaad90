using System.IO.Compression;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Tulvo.Platform.Storage;

using Tulvo.Testing;

namespace Tulvo.Platform.Tests.Storage;

public sealed class XlsxSpreadsheetStoreDocumentTests : IDisposable
{
    private const string Document = "Tulvo";
    private const int Interface = 0;
    private const int LevelData = 1229126165;

    private static readonly DateTime Shipped = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ContentFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    private XlsxSpreadsheetStore Store() => new(_folders.Shipped, _folders.User);

    private static void WriteDocument(string path, string patientName) =>
        XlsxFixture.Write(path,
            ("Interface #0", [("A1", "Play", false), ("U1", "10", true)]),
            ("Level data #1229126165", [("B3", patientName, false), ("H3", "98.6", true), ("KM3", "90", true)]));

    [Theory]
    [InlineData(60, "user copy")]
    [InlineData(-60, "shipped copy")]
    [InlineData(0, "shipped copy")]
    public void The_user_copy_is_read_only_when_it_is_newer_than_the_shipped_one(int userMinutesLater, string expected)
    {
        WriteDocument(_folders.ShippedFile(Document), "shipped copy");
        WriteDocument(_folders.UserFile(Document), "user copy");
        File.SetLastWriteTimeUtc(_folders.ShippedFile(Document), Shipped);
        File.SetLastWriteTimeUtc(_folders.UserFile(Document), Shipped.AddMinutes(userMinutesLater));

        Assert.Equal(expected, Store().ReadCell(Document, LevelData, 3, 2));
    }

    [Fact]
    public void A_user_copy_without_a_shipped_one_is_read()
    {
        WriteDocument(_folders.UserFile(Document), "user copy");

        Assert.Equal("user copy", Store().ReadCell(Document, LevelData, 3, 2));
        Assert.Empty(_folders.Log.Lines);
    }

    [Fact]
    public void A_damaged_newer_user_copy_gives_way_to_the_shipped_one()
    {
        WriteDocument(_folders.ShippedFile(Document), "shipped copy");
        File.WriteAllText(_folders.UserFile(Document), "half a download");
        File.SetLastWriteTimeUtc(_folders.ShippedFile(Document), Shipped);
        File.SetLastWriteTimeUtc(_folders.UserFile(Document), Shipped.AddDays(1));

        Assert.Equal("shipped copy", Store().ReadCell(Document, LevelData, 3, 2));
        Assert.Contains(_folders.UserFile(Document), Assert.Single(_folders.Log.Lines));
    }

    [Fact]
    public void A_missing_document_reads_as_null_and_is_logged_once_with_the_paths_tried()
    {
        var store = Store();

        Assert.Null(store.ReadCell(Document, LevelData, 3, 2));
        Assert.Null(store.ReadCell(Document, Interface, 1, 1));

        var line = Assert.Single(_folders.Log.Lines);
        Assert.Contains(_folders.ShippedFile(Document), line);
        Assert.Contains(_folders.UserFile(Document), line);
    }

    [Theory]
    [InlineData("not a zip")]
    [InlineData("empty file")]
    [InlineData("cut short")]
    [InlineData("zip without a workbook")]
    [InlineData("worksheet xml cut short")]
    [InlineData("worksheet xml with a DTD")]
    [InlineData("shared string that does not exist")]
    [InlineData("cell reference that is not one")]
    [InlineData("row number that is not one")]
    [InlineData("part that unpacks past the bound")]
    [InlineData("cell longer than a cell holds")]
    public void A_damaged_document_reads_as_null_and_is_logged_once(string damage)
    {
        var path = _folders.ShippedFile(Document);
        Damaged(path, damage);
        var store = Store();

        Assert.Null(store.ReadCell(Document, LevelData, 3, 2));
        Assert.Null(store.ReadCell(Document, Interface, 1, 1));
        Assert.Contains(path, Assert.Single(_folders.Log.Lines));
    }

    private static void Damaged(string path, string damage)
    {
        WriteDocument(path, "Asha");
        switch (damage)
        {
            case "not a zip":
                File.WriteAllText(path, "Name,Pulse\nAsha,98.6\n");
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
            case "cut short":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
                break;
            case "zip without a workbook":
                File.Delete(path);
                using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
                {
                    using var writer = new StreamWriter(zip.CreateEntry("readme.txt").Open());
                    writer.Write("no workbook here");
                }
                break;
            case "worksheet xml cut short":
                ReplaceFirstWorksheet(path, $"<worksheet xmlns=\"{Main}\"><sheetData><row r=\"1\"><c r=\"A1\"");
                break;
            case "worksheet xml with a DTD":
                ReplaceFirstWorksheet(path,
                    $"<!DOCTYPE worksheet [<!ENTITY name \"Asha\">]><worksheet xmlns=\"{Main}\"><sheetData><row r=\"1\"><c r=\"A1\" t=\"inlineStr\"><is><t>&name;</t></is></c></row></sheetData></worksheet>");
                break;
            case "shared string that does not exist":
                EditFirstCell(path, cell => cell.CellValue = new CellValue("99"));
                break;
            case "cell reference that is not one":
                EditFirstCell(path, cell => cell.CellReference = "A0");
                break;
            case "row number that is not one":
                EditFirstCell(path, cell => ((Row)cell.Parent!).RowIndex = 0);
                break;
            // A few hundred kilobytes on disk that would unpack to 70 MB.
            case "part that unpacks past the bound":
                ReplaceFirstWorksheet(path, InlineCell(new string('a', 70 * 1024 * 1024)));
                break;
            case "cell longer than a cell holds":
                ReplaceFirstWorksheet(path, InlineCell(new string('a', WorkbookLimits.MostCellCharacters + 1)));
                break;
        }
    }

    private const string Main = "http://schemas.openxmlformats.org/spreadsheetml/2006/main";

    private static string InlineCell(string text) =>
        $"<worksheet xmlns=\"{Main}\"><sheetData><row r=\"1\"><c r=\"A1\" t=\"inlineStr\"><is><t>{text}</t></is></c></row></sheetData></worksheet>";

    private static void ReplaceFirstWorksheet(string path, string xml)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Update);
        var entry = zip.Entries.First(e => e.FullName.Contains("worksheets/", StringComparison.Ordinal));
        var name = entry.FullName;
        entry.Delete();
        using var writer = new StreamWriter(zip.CreateEntry(name).Open());
        writer.Write(xml);
    }

    private static void EditFirstCell(string path, Action<Cell> edit)
    {
        using var document = SpreadsheetDocument.Open(path, isEditable: true);
        var worksheet = document.WorkbookPart!.WorksheetParts.First().Worksheet;
        edit(worksheet.Descendants<Cell>().First());
        worksheet.Save();
    }

    [Fact]
    public void A_document_is_parsed_once_and_then_answered_from_memory()
    {
        WriteDocument(_folders.ShippedFile(Document), "Asha");
        var store = Store();
        Assert.Equal("Asha", store.ReadCell(Document, LevelData, 3, 2));

        File.Delete(_folders.ShippedFile(Document));
        WriteDocument(_folders.UserFile(Document), "changed later");

        Assert.Equal("Asha", store.ReadCell(Document, LevelData, 3, 2));
        Assert.Equal("90", store.ReadCell(Document, LevelData, 3, 299));
        Assert.Equal("Play", store.ReadCell(Document, Interface, 1, 1));
        Assert.Equal("10", store.ReadCell(Document, Interface, 1, 21));
        Assert.Empty(_folders.Log.Lines);
    }

    [Fact]
    public void Documents_are_read_each_from_its_own_file()
    {
        WriteDocument(_folders.ShippedFile("Tulvo"), "Asha");
        WriteDocument(_folders.ShippedFile("TulvoHindi"), "vk'kk");
        var store = Store();

        Assert.Equal("Asha", store.ReadCell("Tulvo", LevelData, 3, 2));
        Assert.Equal("vk'kk", store.ReadCell("TulvoHindi", LevelData, 3, 2));
        Assert.Null(store.ReadCell("tulvo", LevelData, 3, 2));
        Assert.Equal("98.6", store.ReadCell("Tulvo", LevelData, 3, 8));
    }

    [Theory]
    [InlineData("../Tulvo")]
    [InlineData("shipped/../../Tulvo")]
    [InlineData("..\\Tulvo")]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    public void A_document_name_that_is_not_a_plain_file_name_reads_nothing(string document)
    {
        WriteDocument(Path.Combine(_folders.Root, "Tulvo.xlsx"), "outside the content folders");
        WriteDocument(Path.Combine(_folders.Root, "..xlsx"), "outside the content folders");

        Assert.Null(Store().ReadCell(document, LevelData, 3, 2));
        Assert.Single(_folders.Log.Lines);
    }
}
