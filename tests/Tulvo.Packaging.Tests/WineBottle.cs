namespace Tulvo.Packaging.Tests;

/// <summary>
/// A throw-away Wine prefix (a Windows user's C: drive), made for these tests and removed after them.
/// The Linux file system is Wine's drive Z:.
/// </summary>
public sealed class WineBottle : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    private readonly Dictionary<string, string> _environment;

    public WineBottle()
    {
        Wine = Find() ?? throw new InvalidOperationException("wine64 is not installed (scripts/install-deps.sh installs Debian's wine64)");
        Prefix = Directory.CreateTempSubdirectory("tulvo-wine-").FullName;
        // No debugging chatter, and no offer to download Wine's .NET Framework or browser into the prefix.
        // The runtime's write-xor-execute mapping of generated code fails under Wine when it frees a dynamic
        // method ("Internal CLR error" in a finalizer, as the play happens to allocate); Windows has no such fault.
        _environment = new()
        {
            ["WINEPREFIX"] = Prefix, ["WINEDEBUG"] = "-all", ["WINEDLLOVERRIDES"] = "mscoree,mshtml=",
            ["DOTNET_EnableWriteXorExecute"] = "0",
        };
        var booted = Command.Run(Wine, ["wineboot", "--init"], Timeout, _environment);
        if (booted.ExitCode != 0) throw new InvalidOperationException($"wineboot failed: {booted}");
    }

    public string Wine { get; }
    public string Prefix { get; }

    /// <summary>%LOCALAPPDATA% of the prefix's user, as a Linux path.</summary>
    public string LocalAppData => Path.Combine(Directory.GetDirectories(Path.Combine(Prefix, "drive_c", "users")).Single(u => Path.GetFileName(u) != "Public"), "AppData", "Local");

    public static string WindowsPath(string linuxPath) => "Z:" + linuxPath.Replace('/', '\\');

    /// <summary>Runs a Windows program; with a display, under a virtual one of full HD.</summary>
    public Command.Result Run(string program, IEnumerable<string> args, bool display = false)
    {
        string[] wine = [Wine, program, .. args];
        return display
            ? Command.Run("xvfb-run", ["-a", "-s", "-screen 0 1920x1080x24", .. wine], Timeout, _environment)
            : Command.Run(wine[0], wine[1..], Timeout, _environment);
    }

    public void Dispose()
    {
        var server = Path.Combine(Path.GetDirectoryName(Wine)!, "wineserver");
        if (File.Exists(server)) Command.Run(server, ["-k"], Timeout, _environment);
        Directory.Delete(Prefix, recursive: true);
    }

    private static string? Find()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').SelectMany(d => new[] { Path.Combine(d, "wine64"), Path.Combine(d, "wine") });
        return path.Append("/usr/lib/wine/wine64").FirstOrDefault(File.Exists);
    }
}
