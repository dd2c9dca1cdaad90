using Tulvo.ContentTool.Hindi;

namespace Tulvo.ContentTool.Commands;

internal static class HindiCommand
{
    public static int Run(Options options, CommandLine console)
    {
        Func<string, string>? convert = options.Positional.ElementAtOrDefault(1) switch
        {
            "to-legacy" => HindiText.ToLegacy,
            "to-unicode" => HindiText.ToUnicode,
            _ => null,
        };
        if (convert is null || options.Positional.Count != 2)
        {
            console.Error.WriteLine("use: hindi to-legacy | hindi to-unicode (text on standard input)");
            return 2;
        }
        while (console.In.ReadLine() is { } line)
            console.Out.WriteLine(convert(line));
        return 0;
    }
}
