using Tulvo.ContentTool.Validation;

namespace Tulvo.ContentTool.Commands;

internal static class ValidateCommand
{
    public static int Run(Options options, CommandLine console)
    {
        var documents = WorkbookFiles.Open(options, console);
        if (documents is null) return 2;
        var errors = Validator.Validate(documents, WorkbookFiles.Pictures(options));
        foreach (var error in errors) console.Out.WriteLine(error);
        console.Out.WriteLine(errors.Count == 0 ? "no errors" : Validation.Errors.Counted(errors.Count));
        return errors.Count == 0 ? 0 : 1;
    }
}
