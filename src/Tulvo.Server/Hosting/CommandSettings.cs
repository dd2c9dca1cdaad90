namespace Tulvo.Server.Hosting;

/// <summary>
/// The server's settings for a command run from the command line, read from the same places as when it serves:
/// appsettings.json beside the server, the environment, then the command's own arguments.
/// </summary>
public static class CommandSettings
{
    public static ServerSettings Read(IEnumerable<string> args)
    {
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables()
            .AddCommandLine(args.ToArray())
            .Build();
        var settings = new ServerSettings();
        configuration.GetSection(ServerSettings.Section).Bind(settings);
        return settings;
    }
}
