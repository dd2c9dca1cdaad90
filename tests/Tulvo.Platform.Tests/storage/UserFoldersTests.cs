using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Tests.Storage;

/// <summary>The data folder each system's player gets when none is given.</summary>
public sealed class UserFoldersTests
{
    [Theory]
    [InlineData(true, "LOCALAPPDATA", @"C:\Users\asha\AppData\Local", @"C:\Users\asha\AppData\Local\Tulvo")]
    [InlineData(true, "LOCALAPPDATA", @"C:\Users\asha\AppData\Local\", @"C:\Users\asha\AppData\Local\Tulvo")]
    // No variable: the system's own answer for the local application data.
    [InlineData(true, null, null, @"D:\Profiles\asha\Local\Tulvo")]
    // XDG_DATA_HOME means nothing on Windows.
    [InlineData(true, "XDG_DATA_HOME", "/home/asha/.data", @"D:\Profiles\asha\Local\Tulvo")]
    [InlineData(false, "XDG_DATA_HOME", "/home/asha/.data", "/home/asha/.data/tulvo")]
    [InlineData(false, null, null, "/home/asha/.local/share/tulvo")]
    [InlineData(false, "LOCALAPPDATA", @"C:\Users\asha\AppData\Local", "/home/asha/.local/share/tulvo")]
    public void The_default_data_folder_follows_the_system(bool windows, string? variable, string? value, string expected)
    {
        var folders = UserFolders.Default(windows,
            name => name == variable ? value : null,
            folder => folder switch
            {
                Environment.SpecialFolder.LocalApplicationData => @"D:\Profiles\asha\Local",
                Environment.SpecialFolder.UserProfile => "/home/asha",
                _ => throw new ArgumentOutOfRangeException(nameof(folder)),
            });

        Assert.Equal(expected, folders.Data);
    }
}
