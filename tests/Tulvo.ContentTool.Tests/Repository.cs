namespace Tulvo.ContentTool.Tests;

/// <summary>Paths of the checked-out repository the tests run in.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");
    public static string Sources => Path.Combine(Content, "source");
    public static string EnglishWorkbook => Path.Combine(Content, "Tulvo.xlsx");
    public static string HindiWorkbook => Path.Combine(Content, "TulvoHindi.xlsx");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tulvo.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
