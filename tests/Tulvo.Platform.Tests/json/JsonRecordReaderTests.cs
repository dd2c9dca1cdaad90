using Tulvo.Platform.Json;

namespace Tulvo.Platform.Tests.Json;

public sealed class JsonRecordReaderTests
{
    public sealed class Inner
    {
        public string score = "x";
    }

    public sealed class Row
    {
        public string name = "";
    }

    public sealed class Reply
    {
        public string phone = "x";
        public bool user_exsists = true;
        public Inner scenario_1 = null!;
        public List<Row> level = null!;
    }

    [Fact]
    public void Keys_match_exactly_and_absent_ones_leave_empty_fields_and_a_present_nested_record()
    {
        Assert.True(JsonRecordReader.TryRead<Reply>("{\"Phone\":\"1\",\"user_exsists\":true,\"extra\":{\"a\":[1]}}", out var reply));

        Assert.Equal("", reply.phone);
        Assert.True(reply.user_exsists);
        Assert.NotNull(reply.scenario_1);
        Assert.Equal("", reply.scenario_1.score);
        Assert.Empty(reply.level);
    }

    [Theory]
    [InlineData("{\"scenario_1\":{\"score\":\"80\"}}", "80")]
    [InlineData("{\"scenario_1\":{\"score\":80}}", "80")]
    [InlineData("{\"scenario_1\":{\"score\":-7.5}}", "-7.5")]
    [InlineData("{\"scenario_1\":{\"score\":null}}", "")]
    [InlineData("{\"scenario_1\":{\"score\":[1]}}", "")]
    [InlineData("{\"scenario_1\":\"80\"}", "")]
    public void A_text_field_keeps_numbers_as_written_and_anything_else_reads_empty(string json, string score)
    {
        Assert.True(JsonRecordReader.TryRead<Reply>(json, out var reply));
        Assert.Equal(score, reply.scenario_1.score);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"true\"", false)]
    [InlineData("1", false)]
    [InlineData("null", false)]
    public void Only_a_json_true_sets_a_flag(string value, bool expected)
    {
        Assert.True(JsonRecordReader.TryRead<Reply>($"{{\"user_exsists\":{value}}}", out var reply));
        Assert.Equal(expected, reply.user_exsists);
    }

    [Fact]
    public void A_list_keeps_its_entries_in_order()
    {
        Assert.True(JsonRecordReader.TryRead<Reply>("{\"level\":[{\"name\":\"b\"},{},{\"name\":\"a\"}]}", out var reply));
        Assert.Equal(new[] { "b", "", "a" }, reply.level.Select(r => r.name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{\"phone\":")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"phone\":\"\\ud800\"}")]
    [InlineData(null)]
    public void A_text_that_is_not_one_json_object_is_refused_without_throwing(string? text)
    {
        Assert.False(JsonRecordReader.TryRead<Reply>(text, out var reply));
        Assert.Equal("", reply.phone);
        Assert.NotNull(reply.scenario_1);
    }
}
