using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Tests.Storage;

public class WorksheetNameTests
{
    [Theory]
    [InlineData("Level data #1229126165", 1229126165)]
    [InlineData("Interface #0", 0)]
    [InlineData("Cards#7", 7)]
    [InlineData("Speech # 1652234932 ", 1652234932)]
    [InlineData("Level #3 data #42", 42)]
    [InlineData("#2147483647", int.MaxValue)]
    public void The_id_is_the_whole_number_after_the_last_hash(string name, int id)
    {
        Assert.True(WorksheetName.TryParseId(name, out var parsed));
        Assert.Equal(id, parsed);
    }

    [Theory]
    [InlineData("Notes")]
    [InlineData("Level data #")]
    [InlineData("Level data #12a")]
    [InlineData("Level data #1 draft")]
    [InlineData("Level data #-5")]
    [InlineData("Level data #+5")]
    [InlineData("Level data #12.5")]
    [InlineData("Level data #2147483648")]
    [InlineData(null)]
    public void A_name_without_a_whole_number_after_its_last_hash_has_no_id(string? name)
    {
        Assert.False(WorksheetName.TryParseId(name, out _));
    }
}
