using System.Diagnostics;
using System.Text;

namespace Tulvo.ContentTool.Tests;

/// <summary>The tool as trainers run it: a separate process, its exit status and its UTF-8 streams.</summary>
public sealed class ProcessTests
{
    private static (int ExitCode, string Output) Run(string input, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "tulvo-content.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    [Fact]
    public void Help_exits_with_success()
    {
        var (code, output) = Run("", "--help");

        Assert.Equal(0, code);
        Assert.Contains("validate FILE", output);
    }

    [Fact]
    public void Validate_exits_with_failure_on_a_broken_workbook()
    {
        using var copies = new BuiltCopies();
        var document = copies.Read(false);
        document.SheetById(Game.Content.WorksheetLayout.SheetIds.EnglishLevelData)!.SetNumber(18, 3, 0);
        copies.Save(document, false);

        var (code, output) = Run("", "validate", copies.English, "--pictures", copies.Pictures);

        Assert.Equal(1, code);
        Assert.Contains("Tulvo / Level data #1229126165 / R3: ", output);
    }

    [Fact]
    public void Hindi_conversion_reads_and_writes_UTF8()
    {
        var (code, output) = Run("शुरू करें\n", "hindi", "to-legacy");

        Assert.Equal(0, code);
        Assert.Equal("'kq: djsa", output.TrimEnd('\n', '\r'));
    }
}
