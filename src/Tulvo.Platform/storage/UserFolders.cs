namespace Tulvo.Platform.Storage;

/// <summary>
/// Where the program keeps what belongs to the user: the data folder (prefs, log, schedule,
/// pictures) and, inside it, the content folder whose newer workbooks replace the shipped ones.
/// </summary>
public sealed record UserFolders(string Data)
{
    public string Content => Path.Combine(Data, "content");

    /// <summary>On Windows %LOCALAPPDATA%\Tulvo; elsewhere $XDG_DATA_HOME/tulvo, else ~/.local/share/tulvo.</summary>
    public static UserFolders Default() =>
        Default(OperatingSystem.IsWindows(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    internal static UserFolders Default(bool windows, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder)
    {
        if (windows)
        {
            var local = variable("LOCALAPPDATA");
            if (string.IsNullOrEmpty(local)) local = folder(Environment.SpecialFolder.LocalApplicationData);
            // Joined by hand: the Windows separator whatever system the choice is made on.
            return new UserFolders(local.TrimEnd('\\', '/') + @"\Tulvo");
        }
        var xdg = variable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(folder(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new UserFolders(Path.Combine(root, "tulvo"));
    }
}
