using System.Text;
using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Validation;
using Tulvo.ContentTool.Workbooks;

namespace Tulvo.ContentTool.Commands;

/// <summary>content/source → the two workbooks and the card picture list.</summary>
internal static class BuildCommand
{
    public const int CannotWrite = 3;

    public static int Run(Options options, CommandLine console)
    {
        var source = options.Get("--source", Path.Combine("content", "source"));
        var output = options.Get("--out", "content");
        var errors = new SourceErrors();
        var sources = SourceLoader.Load(source, errors);
        if (sources is null || errors.Any)
        {
            foreach (var message in errors.Messages) console.Error.WriteLine(message);
            console.Error.WriteLine($"{Errors.Counted(errors.Messages.Count)} in the sources; nothing was written");
            return 1;
        }

        var documents = new[] { WorkbookBuilder.English(sources), WorkbookBuilder.Hindi(sources) };
        try
        {
            Write(output, documents, sources, console);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.Error.WriteLine($"{output}: the workbooks cannot be written there ({e.Message})");
            return CannotWrite;
        }

        var levels = string.Join(", ", sources.Levels.Select(l => l.Level));
        console.Out.WriteLine($"{sources.Levels.Count} levels ({levels}), {sources.Cards.Cards.Count} cards");
        // The pictures themselves ship beside the sources, whatever folder the workbooks go to.
        var shippedPictures = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(source))!, "pictures");
        var remaining = Validator.Validate(documents, PictureList.Of(sources.Cards, shippedPictures)).Where(e => !e.Warning).ToList();
        if (remaining.Count > 0)
        {
            console.Out.WriteLine($"still to do before the workbooks are complete ({remaining.Count}):");
            foreach (var error in remaining) console.Out.WriteLine("  " + error);
        }
        return 0;
    }

    private static void Write(string output, WorkbookDocument[] documents, ContentSources sources, CommandLine console)
    {
        Directory.CreateDirectory(output);
        foreach (var document in documents)
        {
            var path = Path.Combine(output, document.Name + ".xlsx");
            var changed = WriteIfChanged(path, document);
            console.Out.WriteLine($"{path}: {(changed ? "written" : "unchanged")}");
        }
        var pictures = Path.Combine(output, "pictures");
        Directory.CreateDirectory(pictures);
        var listPath = Path.Combine(pictures, PictureList.FileName);
        var list = PictureList.Write(sources.Cards);
        var listChanged = !File.Exists(listPath) || File.ReadAllText(listPath) != list;
        if (listChanged) File.WriteAllText(listPath, list, new UTF8Encoding(false));
        console.Out.WriteLine($"{listPath}: {(listChanged ? "written" : "unchanged")}");
    }

    /// <summary>Leaves a workbook with the same content alone, so an unchanged build changes no file.</summary>
    private static bool WriteIfChanged(string path, WorkbookDocument document)
    {
        if (File.Exists(path))
        {
            try
            {
                if (WorkbookReader.Read(path).ContentFingerprint() == document.ContentFingerprint()) return false;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException)
            {
                // An unreadable old copy is simply replaced.
            }
        }
        File.WriteAllBytes(path, WorkbookWriter.Write(document));
        return true;
    }
}
