using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Tests.Storage;

public sealed class JsonPrefsFileWriteTests : PrefsFolderTest
{
    private static readonly Dictionary<string, Action<IPrefs>> Edits = new()
    {
        ["nothing"] = _ => { },
        ["the same whole number"] = prefs => prefs.SetInt("Mute", 1),
        ["the same decimal"] = prefs => prefs.SetFloat("Volume", 0.5f),
        ["the same not-a-number"] = prefs => prefs.SetFloat("Unset", float.NaN),
        ["the same text"] = prefs => prefs.SetString("Language", "Hindi"),
        ["a delete of an absent key"] = prefs => prefs.DeleteKey("Date"),
        ["another whole number"] = prefs => prefs.SetInt("Mute", 0),
        ["another decimal"] = prefs => prefs.SetFloat("Volume", 0.25f),
        ["negative zero over zero"] = prefs => prefs.SetFloat("Zero", -0f),
        ["another text"] = prefs => prefs.SetString("Language", "English"),
        ["the same number as text"] = prefs => prefs.SetString("Mute", "1"),
        ["a new key"] = prefs => prefs.SetInt("NOAL", 1),
        ["a delete"] = prefs => prefs.DeleteKey("Language"),
        ["a delete of all"] = prefs => prefs.DeleteAll(),
    };

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the same whole number", false)]
    [InlineData("the same decimal", false)]
    [InlineData("the same not-a-number", false)]
    [InlineData("the same text", false)]
    [InlineData("a delete of an absent key", false)]
    [InlineData("another whole number", true)]
    [InlineData("another decimal", true)]
    [InlineData("negative zero over zero", true)]
    [InlineData("another text", true)]
    [InlineData("the same number as text", true)]
    [InlineData("a new key", true)]
    [InlineData("a delete", true)]
    [InlineData("a delete of all", true)]
    public void The_end_of_a_frame_writes_only_when_something_changed(string edit, bool writes)
    {
        var prefs = Open();
        prefs.SetInt("Mute", 1);
        prefs.SetFloat("Volume", 0.5f);
        prefs.SetFloat("Unset", float.NaN);
        prefs.SetFloat("Zero", 0f);
        prefs.SetString("Language", "Hindi");
        prefs.EndOfFrame();
        File.Delete(PrefsPath);

        Edits[edit](prefs);
        prefs.EndOfFrame();

        Assert.Equal(writes, File.Exists(PrefsPath));
    }

    [Fact]
    public void A_delete_of_all_in_an_empty_store_writes_nothing()
    {
        var prefs = Open();

        prefs.DeleteAll();
        prefs.EndOfFrame();

        Assert.False(File.Exists(PrefsPath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_reaches_the_file_at_the_end_of_the_frame_or_on_save_and_not_before(bool save)
    {
        var prefs = Open();
        prefs.SetInt("TS", 250);

        Assert.False(Open().HasKey("TS"));

        if (save)
            prefs.Save();
        else
            prefs.EndOfFrame();

        Assert.Equal(250, Open().GetInt("TS"));
        Assert.Equal([JsonPrefsFile.FileName], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_second_frame_without_changes_leaves_the_file_alone()
    {
        var prefs = Open();
        prefs.SetInt("TS", 250);
        prefs.EndOfFrame();
        File.WriteAllText(PrefsPath, "written by someone else");

        prefs.EndOfFrame();
        prefs.Save();

        Assert.Equal("written by someone else", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_failed_write_keeps_the_values_logs_once_and_is_retried_until_it_succeeds()
    {
        var prefs = Open();
        Directory.Delete(Folder);
        File.WriteAllText(Folder, "a file where the folder should be");
        prefs.SetInt("TS", 120);

        for (var frame = 0; frame < 5; frame++)
            prefs.EndOfFrame();

        Assert.Equal(120, prefs.GetInt("TS"));
        var failure = Assert.Single(Log.Lines);
        Assert.Contains("could not save", failure);

        File.Delete(Folder);
        prefs.EndOfFrame();

        Assert.Equal(120, Open().GetInt("TS"));
        Assert.Contains("saved to", Log.Lines[^1]);
    }

    [Fact]
    public void A_removed_folder_is_made_again_with_every_value_in_it()
    {
        var prefs = Open();
        prefs.SetString("full_name", "Asha");
        prefs.EndOfFrame();
        Directory.Delete(Folder, recursive: true);

        prefs.SetInt("NOCL", 2);
        prefs.EndOfFrame();

        var reopened = Open();
        Assert.Equal("Asha", reopened.GetString("full_name"));
        Assert.Equal(2, reopened.GetInt("NOCL"));
        Assert.Empty(Log.Lines);
    }
}
