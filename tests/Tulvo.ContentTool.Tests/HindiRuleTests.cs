using Tulvo.ContentTool.Hindi;
using Tulvo.Game.Content;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.ContentTool.Tests;

public sealed class HindiRuleTests
{
    [Fact]
    public void The_start_caption_is_stored_without_the_apostrophe_the_game_puts_back()
    {
        Assert.Equal("kq: djsa", HindiText.ToStoredStartCaption("शुरू करें"));
        Assert.Equal("शुरू करें", HindiText.ToUnicode("'" + HindiText.ToStoredStartCaption("शुरू करें")));
    }

    [Theory]
    [InlineData("बी . ओ कविता")]
    [InlineData("बी . ओ रानी")]
    public void A_newborn_name_begins_with_the_legacy_prefix_the_game_compares(string unicode)
    {
        Assert.StartsWith(NewbornPrefix.HindiLegacy, HindiText.ToLegacy(unicode), StringComparison.Ordinal);
    }

    [Fact]
    public void The_built_Hindi_workbook_keeps_both_rules()
    {
        using var copies = new BuiltCopies();
        var hindi = copies.Read(true);
        var english = copies.Read(false);
        var ui = hindi.SheetById(Ids.HindiInterface)!;
        var levels = hindi.SheetById(Ids.HindiLevelData)!;
        var englishLevels = english.SheetById(Ids.EnglishLevelData)!;

        Assert.Equal("kq: djsa", ui.TextAt(2, 3));
        for (var row = 3; row <= 32; row++)
        {
            if (!englishLevels.TextAt(2, row).StartsWith(NewbornPrefix.English, StringComparison.Ordinal)) continue;
            Assert.StartsWith(NewbornPrefix.HindiLegacy, levels.TextAt(2, row), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_speech_sheet_holds_the_Unicode_text_of_the_case_and_the_reports()
    {
        using var copies = new BuiltCopies();
        var speech = copies.Read(true).SheetById(Ids.HindiSpeech)!;

        Assert.StartsWith("सुनीता देवी", speech.TextAt(10, 3), StringComparison.Ordinal);
        Assert.StartsWith("सुबह 4 बजे से दर्द", speech.TextAt(59, 3), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("to-legacy", "बी . ओ", "ch - vks")]
    [InlineData("to-unicode", "ch - vks", "बी . ओ")]
    public void The_hindi_command_converts_standard_input(string direction, string input, string expected)
    {
        var run = ToolRun.WithInput(input + "\n", "hindi", direction);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(expected, run.Output.TrimEnd('\n', '\r'));
    }
}
