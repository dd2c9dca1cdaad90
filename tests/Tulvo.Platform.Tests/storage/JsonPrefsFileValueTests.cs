namespace Tulvo.Platform.Tests.Storage;

using static PrefsValues;

public sealed class JsonPrefsFileValueTests : PrefsFolderTest
{
    public static TheoryData<string, object> StoredValues => new()
    {
        { "NOAL", 0 },
        { "TS", int.MaxValue },
        { "TTSIA", int.MinValue },
        { "4", -1 },
        { "Volume", 0.1f },
        { "third", 1f / 3 },
        { "smallest", float.Epsilon },
        { "largest", float.MaxValue },
        { "negative zero", -0f },
        { "not a number", float.NaN },
        { "infinity", float.PositiveInfinity },
        { "negative infinity", float.NegativeInfinity },
        { "full_name", "सुनीता देवी" },
        { "Language", "Hindi" },
        { "Date", "" },
        { "quoted", "say \"hi\" \\ </script>\n\ttab" },
        { "emoji", "👶🏽 " },
        { "", "a key with no name" },
        { "कुंजी", 7 },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_value_reads_back_exactly_after_reopening(string key, object value)
    {
        var prefs = Open();
        Store(prefs, key, value);
        prefs.EndOfFrame();

        var reopened = Open();

        Assert.True(reopened.HasKey(key));
        Assert.Equal(Exact(value), Exact(Read(reopened, key, value.GetType())));
    }

    [Fact]
    public void Decimals_are_written_in_the_invariant_form()
    {
        var prefs = Open();
        prefs.SetFloat("Volume", 0.1f);
        prefs.SetFloat("Big", 1.5e20f);
        prefs.Save();

        var text = File.ReadAllText(PrefsPath);

        Assert.Contains("\"Volume\": 0.1", text);
        Assert.Contains("\"Big\": 1.5E+20", text);
    }

    public static TheoryData<object, object> TypeChanges => new()
    {
        { 1, 1.5f },
        { 1, "1" },
        { 0.5f, 2 },
        { 0.5f, "0.5" },
        { "English", 3 },
        { "English", 0.25f },
    };

    [Theory]
    [MemberData(nameof(TypeChanges))]
    public void Setting_a_key_with_another_type_replaces_it_and_other_types_read_the_fallback(object first, object second)
    {
        var prefs = Open();
        Store(prefs, "Mute", first);
        Store(prefs, "Mute", second);
        prefs.EndOfFrame();

        foreach (var store in new[] { prefs, Open() })
        {
            Assert.Equal(second, Read(store, "Mute", second.GetType()));
            foreach (var other in Types.Where(type => type != second.GetType()))
                Assert.Equal(Fallback(other), Read(store, "Mute", other));
        }
    }

    [Fact]
    public void A_key_never_set_is_absent_and_reads_the_fallback_of_every_type()
    {
        var prefs = Open();

        Assert.False(prefs.HasKey("PlayerBadgeLevel"));
        Assert.Equal(1, prefs.GetInt("PlayerBadgeLevel", 1));
        foreach (var type in Types)
            Assert.Equal(Fallback(type), Read(prefs, "PlayerBadgeLevel", type));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_reopening_and_the_others_stay()
    {
        var prefs = Open();
        prefs.SetInt("4", 80);
        prefs.SetString("Date", "14/03/2026");
        prefs.EndOfFrame();
        prefs.DeleteKey("Date");
        prefs.EndOfFrame();

        var reopened = Open();

        Assert.False(reopened.HasKey("Date"));
        Assert.Equal(80, reopened.GetInt("4"));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk_and_it_fills_again()
    {
        var prefs = Open();
        prefs.SetInt("NOCL", 3);
        prefs.SetFloat("Volume", 0.7f);
        prefs.SetString("phone", "9876543210");
        prefs.EndOfFrame();
        prefs.DeleteAll();
        prefs.SetString("full_name", "Asha");
        prefs.Save();

        var reopened = Open();

        Assert.False(reopened.HasKey("NOCL"));
        Assert.False(reopened.HasKey("Volume"));
        Assert.False(reopened.HasKey("phone"));
        Assert.Equal("Asha", reopened.GetString("full_name"));
    }

    [Fact]
    public void A_missing_text_is_refused_at_once()
    {
        var prefs = Open();

        Assert.Throws<ArgumentNullException>(() => prefs.SetString("full_name", null!));
        Assert.False(prefs.HasKey("full_name"));
    }

    [Fact]
    public void The_headless_store_refuses_a_missing_text_as_the_file_does()
    {
        var prefs = new Tulvo.Platform.Storage.MemoryPrefs();

        Assert.Throws<ArgumentNullException>(() => prefs.SetString("full_name", null!));
        Assert.False(prefs.HasKey("full_name"));
    }
}
