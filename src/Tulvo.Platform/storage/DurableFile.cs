using System.Runtime.InteropServices;

namespace Tulvo.Platform.Storage;

/// <summary>Replaces a file so that after a crash or power loss it holds either the old or the new contents.</summary>
public static class DurableFile
{
    private const int ReadOnly = 0;

    public static void Replace(string path, string tempPath, byte[] contents) => Replace(path, tempPath, contents, OperatingSystem.IsWindows());

    internal static void Replace(string path, string tempPath, byte[] contents, bool windows)
    {
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            Swap(tempPath, path, windows);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
        SyncFolder(Path.GetDirectoryName(path)!);
    }

    // Windows replaces a file in one step with ReplaceFile (File.Replace), which keeps the old file's
    // permissions; a file that is not there yet (or went away meanwhile) is moved into place.
    private static void Swap(string tempPath, string path, bool windows)
    {
        if (windows && File.Exists(path))
        {
            try
            {
                File.Replace(tempPath, path, destinationBackupFileName: null, ignoreMetadataErrors: true);
                return;
            }
            catch (FileNotFoundException) when (File.Exists(tempPath))
            {
                // The old file went away since it was looked for: the new one is moved into place below.
            }
        }
        File.Move(tempPath, path, overwrite: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start removes it.
        }
    }

    // The rename lives in the folder's entry list; without syncing the folder a power loss can undo it.
    // Windows has no way to open a folder for flushing and commits renames with the volume's journal.
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
            throw FolderSyncFailure("open", folder);
        try
        {
            if (fsync(descriptor) != 0)
                throw FolderSyncFailure("fsync", folder);
        }
        finally
        {
            close(descriptor);
        }
    }

    private static IOException FolderSyncFailure(string call, string folder) =>
        new($"{call} of folder {folder} failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
