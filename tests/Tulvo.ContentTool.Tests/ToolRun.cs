using Tulvo.ContentTool.Commands;

namespace Tulvo.ContentTool.Tests;

/// <summary>Runs the tool's command line in process and keeps what it printed.</summary>
internal sealed record ToolRun(int ExitCode, string Output, string Errors)
{
    public static ToolRun WithInput(string input, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(args, new CommandLine(new StringReader(input), output, errors));
        return new ToolRun(code, output.ToString(), errors.ToString());
    }

    public static ToolRun Of(params string[] args) => WithInput("", args);

    public IEnumerable<string> Lines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
