using Tulvo.ContentTool.Importing;
using Tulvo.ContentTool.Numbers;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Terms;
using Tulvo.ContentTool.Validation;

namespace Tulvo.ContentTool.Commands;

/// <summary>An edited workbook pair → the sources again, one field per changed cell.</summary>
internal static class ImportCommand
{
    public static int Run(Options options, CommandLine console)
    {
        var documents = WorkbookFiles.Open(options, console);
        if (documents is null) return 2;
        var english = documents.FirstOrDefault(d => DocumentLanguage.Of(d)?.Language == Language.English);
        var hindi = documents.FirstOrDefault(d => DocumentLanguage.Of(d)?.Language == Language.Hindi);
        if (documents.Count != 2 || english is null || hindi is null)
        {
            console.Error.WriteLine("name the English and the Hindi workbook: import Tulvo.xlsx TulvoHindi.xlsx");
            return 2;
        }
        var source = options.Get("--source", Path.Combine("content", "source"));
        var sourceErrors = new SourceErrors();
        var sources = SourceLoader.Load(source, sourceErrors);
        if (sources is null || sourceErrors.Any)
        {
            foreach (var message in sourceErrors.Messages) console.Error.WriteLine(message);
            console.Error.WriteLine($"{Errors.Counted(sourceErrors.Messages.Count)} in the sources; fix them before importing");
            return 1;
        }

        var terms = SourceLoader.LoadTermList(Path.Combine(source, TermList.FileName), sourceErrors);
        var numbers = SourceLoader.LoadNumberWords(Path.Combine(source, NumberWords.FileName), sourceErrors);
        var found = Validator.Validate(documents, WorkbookFiles.Pictures(options), terms, numbers).Where(e => !e.Warning).ToList();
        var import = new WorkbookImport(source, sources);
        if (found.Count == 0) import.Compare(english, hindi);
        var errors = found.Concat(import.Errors).ToList();
        if (errors.Count > 0)
        {
            foreach (var error in errors) console.Out.WriteLine(error);
            console.Out.WriteLine($"{Errors.Counted(errors.Count)}; the sources were not changed");
            return 1;
        }
        import.Save();
        foreach (var change in import.Changes) console.Out.WriteLine(change);
        console.Out.WriteLine(import.Changes.Count == 0 ? "the sources already hold these workbooks" : $"{import.Changes.Count} fields written; run build to rebuild the workbooks");
        return 0;
    }
}
