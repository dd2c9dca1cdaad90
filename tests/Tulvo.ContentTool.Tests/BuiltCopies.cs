using Tulvo.ContentTool.Workbooks;

namespace Tulvo.ContentTool.Tests;

/// <summary>Builds the committed sources into a temporary folder, as real files, for a test to read or break.</summary>
internal sealed class BuiltCopies : IDisposable
{
    private readonly TempFolder folder = new();

    public BuiltCopies()
    {
        var run = ToolRun.Of("build", "--source", Repository.Sources, "--out", folder.Path);
        if (run.ExitCode != 0) throw new InvalidOperationException("the committed sources do not build: " + run.Errors);
    }

    public string Folder => folder.Path;
    public string English => folder.File("Tulvo.xlsx");
    public string Hindi => folder.File("TulvoHindi.xlsx");
    public string Pictures => Path.Combine(Repository.Content, "pictures");

    public WorkbookDocument Read(bool hindi) => WorkbookReader.Read(hindi ? Hindi : English);

    public void Save(WorkbookDocument document, bool hindi) => File.WriteAllBytes(hindi ? Hindi : English, WorkbookWriter.Write(document));

    public ToolRun Validate() => ToolRun.Of("validate", English, Hindi, "--pictures", Pictures);

    public void Dispose() => folder.Dispose();
}
