using Tulvo.ContentTool.Numbers;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Terms;
using Tulvo.ContentTool.Validation;

namespace Tulvo.ContentTool.Commands;

internal static class ValidateCommand
{
    public static int Run(Options options, CommandLine console)
    {
        var documents = WorkbookFiles.Open(options, console);
        if (documents is null) return 2;
        var termsPath = WorkbookFiles.TermListPath(options);
        if (!File.Exists(termsPath))
        {
            // A workbook saved outside content/ has no term list beside it: say so rather than pass its Hindi unchecked.
            if (options.Get("--terms") is not null)
            {
                console.Error.WriteLine($"{termsPath}: no such term list");
                return 2;
            }
            console.Error.WriteLine($"no term list at {termsPath}: the Hindi terms are not checked (give --terms content/source/terms.yaml)");
        }
        var termErrors = new SourceErrors();
        var terms = SourceLoader.LoadTermList(termsPath, termErrors);
        // The number words live beside the term list: both are rules of the Hindi sources.
        var numbersPath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(termsPath))!, NumberWords.FileName);
        NumberWords? numbers = null;
        if (File.Exists(numbersPath)) numbers = SourceLoader.LoadNumberWords(numbersPath, termErrors);
        else console.Error.WriteLine($"no number words at {numbersPath}: the numbers of the two languages are not compared (give --terms content/source/terms.yaml)");
        if (termErrors.Any)
        {
            foreach (var message in termErrors.Messages) console.Error.WriteLine(message);
            return 2;
        }
        var found = Validator.Validate(documents, WorkbookFiles.Pictures(options), terms, numbers);
        foreach (var error in found) console.Out.WriteLine(error);
        var errors = found.Count(e => !e.Warning);
        var warnings = found.Count - errors;
        var counted = errors == 0 ? "no errors" : Validation.Errors.Counted(errors);
        console.Out.WriteLine(warnings == 0 ? counted : $"{counted}, {Validation.Errors.Counted(warnings, "warning")}");
        return errors == 0 ? 0 : 1;
    }
}
