namespace Tulvo.Platform.Storage;

/// <summary>
/// Where the program keeps what belongs to the user: the data folder (prefs, log, schedule,
/// pictures) and, inside it, the content folder whose newer workbooks replace the shipped ones.
/// </summary>
public sealed record UserFolders(string Data)
{
    public string Content => Path.Combine(Data, "content");

    /// <summary>$XDG_DATA_HOME/tulvo, else ~/.local/share/tulvo (the platform's local application data elsewhere).</summary>
    public static UserFolders Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new UserFolders(Path.Combine(root, "tulvo"));
    }
}
