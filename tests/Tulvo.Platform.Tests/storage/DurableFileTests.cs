using System.Text;
using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Tests.Storage;

/// <summary>The durable replace through each system's way of swapping in the new file.</summary>
public sealed class DurableFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tulvo-durable-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true, null)]
    [InlineData(true, "old")]
    [InlineData(false, null)]
    [InlineData(false, "old")]
    public void The_new_contents_take_the_place_of_the_old_and_no_temporary_file_stays(bool windows, string? old)
    {
        var path = Path.Combine(_folder, "prefs.json");
        if (old is not null) File.WriteAllText(path, old);

        DurableFile.Replace(path, path + ".tmp", Encoding.UTF8.GetBytes("new"), windows);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_that_fails_leaves_the_old_file_whole(bool windows)
    {
        var path = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(path, "old");
        // A folder where the temporary file should go cannot be opened as a file.
        Directory.CreateDirectory(path + ".tmp");

        var failure = Record.Exception(() => DurableFile.Replace(path, path + ".tmp", Encoding.UTF8.GetBytes("new"), windows));

        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());

        Assert.Equal("old", File.ReadAllText(path));
    }
}
