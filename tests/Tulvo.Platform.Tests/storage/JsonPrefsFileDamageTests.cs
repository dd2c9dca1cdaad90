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
    [InlineData("{\"ints\": [1], \"floats\": {}, \"texts\": {}}")]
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

    // Each row: a file with one value that does not read beside ones that do. The rest are kept,
    // a copy of the file is set aside and the log names what was dropped.
    [Theory]
    [InlineData("\"ints\": {\"TS\": \"12\", \"NOCL\": 3}, \"floats\": {}, \"texts\": {\"Language\": \"Hindi\"}", "TS")]
    [InlineData("\"ints\": {\"TS\": 1.5, \"NOCL\": 3}, \"floats\": {}, \"texts\": {\"Language\": \"Hindi\"}", "TS")]
    [InlineData("\"ints\": {\"TS\": 4294967296, \"NOCL\": 3}, \"floats\": {}, \"texts\": {\"Language\": \"Hindi\"}", "TS")]
    [InlineData("\"ints\": {\"NOCL\": 3}, \"floats\": {\"Volume\": \"loud\"}, \"texts\": {\"Language\": \"Hindi\"}", "Volume")]
    [InlineData("\"ints\": {\"NOCL\": 3}, \"floats\": {}, \"texts\": {\"Language\": \"Hindi\", \"Name\": null}", "Name")]
    [InlineData("\"ints\": {\"NOCL\": 3}, \"floats\": {}, \"texts\": {\"Language\": \"Hindi\", \"Name\": 5}", "Name")]
    [InlineData("\"ints\": {\"NOCL\": 3, \"Mute\": 1}, \"floats\": {\"Mute\": 1.0}, \"texts\": {\"Language\": \"Hindi\"}", "Mute")]
    public void A_value_that_does_not_read_is_dropped_and_every_other_key_kept(string sections, string dropped)
    {
        var contents = "{" + sections + "}";
        File.WriteAllText(PrefsPath, contents);

        var prefs = Open();

        Assert.Equal(3, prefs.GetInt("NOCL"));
        Assert.Equal("Hindi", prefs.GetString("Language"));
        Assert.Equal(contents, File.ReadAllText(KeptPath));
        var line = Assert.Single(Log.Lines);
        Assert.Contains(KeptPath, line);
        Assert.Contains("\"" + dropped + "\"", line);
        Assert.DoesNotContain("\"NOCL\"", line);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"ints\": {\"NOCL\": 3}, \"floats\": {}}")]
    [InlineData("{\"ints\": {\"NOCL\": 3}, \"floats\": {\"Volume\": \"NaN\"}, \"texts\": {}}")]
    public void A_file_that_reads_whole_is_taken_as_it_is(string contents)
    {
        File.WriteAllText(PrefsPath, contents);
        Open();
        Assert.Empty(Log.Lines);
        Assert.False(File.Exists(KeptPath));
    }

    [Fact]
    public void A_file_beginning_with_a_byte_order_mark_reads()
    {
        File.WriteAllText(PrefsPath, "{\"ints\": {\"NOCL\": 3}, \"floats\": {}, \"texts\": {\"Language\": \"Hindi\"}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(0xEF, File.ReadAllBytes(PrefsPath)[0]);

        var prefs = Open();

        Assert.Equal(3, prefs.GetInt("NOCL"));
        Assert.Equal("Hindi", prefs.GetString("Language"));
        Assert.Empty(Log.Lines);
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
