using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Workbooks;

namespace Tulvo.ContentTool.Commands;

/// <summary>Opens the workbooks named on the command line, and the picture list beside them.</summary>
internal static class WorkbookFiles
{
    public static List<WorkbookDocument>? Open(Options options, CommandLine console)
    {
        if (options.Positional.Count == 0)
        {
            console.Error.WriteLine("name at least one workbook (.xlsx)");
            return null;
        }
        var documents = new List<WorkbookDocument>();
        foreach (var file in options.Positional)
        {
            try
            {
                documents.Add(WorkbookReader.Read(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Xml.XmlException)
            {
                console.Error.WriteLine($"{file}: cannot be read as a workbook ({e.Message})");
                return null;
            }
        }
        return documents;
    }

    /// <summary>The term list: --terms, or source/terms.yaml beside the first workbook (content/source for content/Tulvo.xlsx).</summary>
    public static string TermListPath(Options options) =>
        options.Get("--terms")
            ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(options.Positional[0]))!, "source", Terms.TermList.FileName);

    public static PictureList Pictures(Options options) =>
        PictureList.Read(options.Get("--pictures")
            ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(options.Positional[0]))!, "pictures"));
}
