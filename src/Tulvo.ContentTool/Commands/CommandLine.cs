namespace Tulvo.ContentTool.Commands;

/// <summary>The standard streams a command talks to, so tests can run commands in process.</summary>
internal sealed record CommandLine(TextReader In, TextWriter Out, TextWriter Error);
