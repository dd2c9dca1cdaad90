namespace Tulvo.Platform.Storage;

/// <summary>
/// Where a content document's file may be: the shipped content folder, and the user's content folder,
/// whose copy takes the place of the shipped one when it is newer.
/// </summary>
internal sealed class ContentDocumentFiles
{
    private const string Extension = ".xlsx";

    private readonly string _shippedFolder;
    private readonly string _userFolder;

    public ContentDocumentFiles(string shippedFolder, string userFolder)
    {
        _shippedFolder = shippedFolder;
        _userFolder = userFolder;
    }

    /// <summary>A document name is a plain file name, so that it cannot reach outside the two folders.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0
        && name is not ("." or "..")
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0;

    public string ShippedPath(string name) => Path.Combine(_shippedFolder, name + Extension);

    public string UserPath(string name) => Path.Combine(_userFolder, name + Extension);

    /// <summary>The files that exist, the one to read first: the user's copy only when it is newer.</summary>
    public IReadOnlyList<string> Existing(string name)
    {
        var shipped = new FileInfo(ShippedPath(name));
        var user = new FileInfo(UserPath(name));
        return (shipped.Exists, user.Exists) switch
        {
            (true, true) when user.LastWriteTimeUtc > shipped.LastWriteTimeUtc => [user.FullName, shipped.FullName],
            (true, true) => [shipped.FullName, user.FullName],
            (true, false) => [shipped.FullName],
            (false, true) => [user.FullName],
            _ => [],
        };
    }
}
