using System.IO.Compression;

namespace Tulvo.ContentTool.Tests;

/// <summary>Workbooks and folders the tool cannot use: each gets one line naming it and an exit code, never a stack trace.</summary>
public sealed class BadFileTests
{
    // Rewrites one part of the built English workbook.
    private static void ReplacePart(string workbook, string part, Action<Stream> write)
    {
        using var zip = ZipFile.Open(workbook, ZipArchiveMode.Update);
        zip.GetEntry(part)!.Delete();
        using var stream = zip.CreateEntry(part, CompressionLevel.Optimal).Open();
        write(stream);
    }

    [Theory]
    [InlineData("a DTD", "DTD")]
    [InlineData("a shared string past what the package may unpack to", "unpacks to")]
    [InlineData("a cell past what a cell holds", "characters, more than")]
    public void A_workbook_that_must_not_be_read_is_refused_in_one_line(string what, string says)
    {
        using var copies = new BuiltCopies();
        ReplacePart(copies.English, "xl/sharedStrings.xml", stream =>
        {
            using var writer = new StreamWriter(stream);
            if (what == "a DTD")
            {
                writer.Write("<?xml version=\"1.0\"?><!DOCTYPE sst [<!ENTITY a \"aaaa\">]><sst xmlns=\"http://schemas.openxmlformats.org/spreadsheetml/2006/main\"><si><t>&a;</t></si></sst>");
                return;
            }
            var size = what.Contains("package", StringComparison.Ordinal) ? 70 * 1024 * 1024 : 40_000;
            writer.Write("<sst xmlns=\"http://schemas.openxmlformats.org/spreadsheetml/2006/main\"><si><t>");
            writer.Write(new string('a', size));
            writer.Write("</t></si></sst>");
        });

        foreach (var command in new[] { "validate", "summary" })
        {
            var run = ToolRun.Of(command, copies.English, "--pictures", copies.Pictures);
            Assert.Equal(2, run.ExitCode);
            var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(copies.English, line);
            Assert.Contains(says, line);
        }
    }

    [Fact]
    public void Build_into_a_folder_that_cannot_be_made_names_it()
    {
        var run = ToolRun.Of("build", "--source", Path.Combine(Repository.Content, "source"), "--out", "/proc/x");

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("/proc/x", run.Errors);
    }
}
