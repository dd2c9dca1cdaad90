namespace Tulvo.ContentTool.Sources;

/// <summary>Mistakes found in the sources, each with the file and the place in it.</summary>
internal sealed class SourceErrors
{
    private readonly List<string> messages = [];

    public IReadOnlyList<string> Messages => messages;
    public bool Any => messages.Count > 0;

    public void Add(string where, string message) => messages.Add($"{where}: {message}");
}
