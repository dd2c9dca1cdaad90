namespace Tulvo.Platform.Tests.Storage;

public sealed class JsonPrefsFileDamageTests : PrefsFolderTest
{
    private string KeptPath => Path.Combine(Folder, "prefs.json.damaged-20260314092653");

    [Theory]
    [InlineData("{\"ints\": {\"TS\": 12")]
    [InlineData("")]
    [InlineData("\0\u0001\u0002 binary")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"ints\": {}, \"floats\": {}}")]
    [InlineData("{\"ints\": {\"TS\": \"12\"}, \"floats\": {}, \"texts\": {}}")]
    [InlineData("{\"ints\": {\"TS\": 1.5}, \"floats\": {}, \"texts\": {}}")]
    [InlineData("{\"ints\": {\"TS\": 4294967296}, \"floats\": {}, \"texts\": {}}")]
    [InlineData("{\"ints\": {}, \"floats\": {}, \"texts\": {\"Language\": null}}")]
    [InlineData("{\"ints\": {}, \"floats\": {}, \"texts\": {\"Language\": 5}}")]
    [InlineData("{\"ints\": {\"Mute\": 1}, \"floats\": {\"Mute\": 1.0}, \"texts\": {}}")]
    public void A_damaged_file_is_kept_aside_and_logged_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(PrefsPath, contents);

        var prefs = Open();

        Assert.False(prefs.HasKey("TS"));
        Assert.False(prefs.HasKey("Mute"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(contents, File.ReadAllText(KeptPath));
        Assert.Contains(KeptPath, Assert.Single(Log.Lines));

        prefs.SetInt("TS", 5);
        prefs.EndOfFrame();

        Assert.Equal(5, Open().GetInt("TS"));
        Assert.Equal(contents, File.ReadAllText(KeptPath));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_is_kept_beside_the_first()
    {
        File.WriteAllText(KeptPath, "first");
        File.WriteAllText(PrefsPath, "second");

        Open();

        Assert.Equal("first", File.ReadAllText(KeptPath));
        Assert.Equal("second", File.ReadAllText(KeptPath + "-2"));
        Assert.Contains(KeptPath + "-2", Assert.Single(Log.Lines));
    }

    [Fact]
    public void A_store_that_cannot_be_read_nor_set_aside_is_never_written_over()
    {
        Directory.CreateDirectory(Path.Combine(PrefsPath, "in the way"));

        var prefs = Open();
        prefs.SetInt("TS", 5);
        prefs.EndOfFrame();
        prefs.EndOfFrame();

        Assert.Equal(5, prefs.GetInt("TS"));
        Assert.True(Directory.Exists(Path.Combine(PrefsPath, "in the way")));
        Assert.Equal(2, Log.Lines.Count);
        Assert.Contains("could not be read", Log.Lines[0]);
        Assert.Contains("could not save", Log.Lines[1]);
    }

    [Fact]
    public void A_write_cut_short_is_removed_at_start_and_the_last_complete_file_is_used()
    {
        var prefs = Open();
        prefs.SetString("Language", "Hindi");
        prefs.Save();
        File.WriteAllText(TempPath, "{\"ints\": {\"TS\"");

        var reopened = Open();

        Assert.Equal("Hindi", reopened.GetString("Language"));
        Assert.False(File.Exists(TempPath));
        Assert.Empty(Log.Lines);
    }
}
