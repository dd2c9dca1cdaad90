using Tulvo.ContentTool.Summary;
using Tulvo.ContentTool.Validation;

namespace Tulvo.ContentTool.Commands;

internal static class SummaryCommand
{
    public static int Run(Options options, CommandLine console)
    {
        var documents = WorkbookFiles.Open(options, console);
        if (documents is null) return 2;
        var errors = Validator.Validate(documents, WorkbookFiles.Pictures(options)).Where(e => !e.Warning).ToList();
        foreach (var line in LevelSummary.Lines(documents, errors)) console.Out.WriteLine(line);
        return 0;
    }
}
