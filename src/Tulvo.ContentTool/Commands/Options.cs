namespace Tulvo.ContentTool.Commands;

/// <summary>Splits arguments into "--name value" options and the rest.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> named = new(StringComparer.Ordinal);

    private Options() { }

    public List<string> Positional { get; } = [];
    public string? Problem { get; private set; }

    public static Options Parse(IEnumerable<string> args, params string[] known)
    {
        var options = new Options();
        using var rest = args.GetEnumerator();
        while (rest.MoveNext())
        {
            var arg = rest.Current;
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                options.Positional.Add(arg);
                continue;
            }
            if (!known.Contains(arg)) options.Problem = $"unknown option {arg}";
            else if (!rest.MoveNext()) options.Problem = $"{arg} needs a value";
            else options.named[arg] = rest.Current;
        }
        return options;
    }

    public string Get(string name, string fallback) => named.TryGetValue(name, out var value) ? value : fallback;

    public string? Get(string name) => named.GetValueOrDefault(name);
}
