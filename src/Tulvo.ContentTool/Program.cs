/*
 * Starts the tool: Main prepares the console, and Run picks the command from the first argument
 * and returns the exit code.
 */
using Tulvo.ContentTool.Commands;

namespace Tulvo.ContentTool;

internal static class Program
{
    public static int Main(string[] args)
    {
        // Both encodings are set before the console streams are handed on, so CommandLine gets
        // streams that use UTF-8.
        Console.InputEncoding = System.Text.Encoding.UTF8;
        Console.OutputEncoding = System.Text.Encoding.UTF8;
        return Run(args, new CommandLine(Console.In, Console.Out, Console.Error));
    }

    public static int Run(string[] args, CommandLine console)
    {
        var command = args.FirstOrDefault();
        if (command is null or "--help" or "-h" or "help")
        {
            console.Out.WriteLine(HelpText.Usage);
            // Asking for help succeeds; giving no command prints the same text but counts as wrong
            // usage.
            return command is null ? 2 : 0;
        }
        var options = Options.Parse(args.Skip(1), "--source", "--out", "--pictures", "--terms");
        if (options.Problem is { } problem)
        {
            console.Error.WriteLine(problem);
            return 2;
        }
        // All commands pass the option check above first; hindi then gets the full arguments
        // parsed again, with no option names given.
        return command switch
        {
            "build" => BuildCommand.Run(options, console),
            "validate" => ValidateCommand.Run(options, console),
            "import" => ImportCommand.Run(options, console),
            "summary" => SummaryCommand.Run(options, console),
            "hindi" => HindiCommand.Run(Options.Parse(args), console),
            _ => Unknown(command, console),
        };
    }

    private static int Unknown(string command, CommandLine console)
    {
        console.Error.WriteLine($"unknown command \"{command}\"; see --help");
        return 2;
    }
}
