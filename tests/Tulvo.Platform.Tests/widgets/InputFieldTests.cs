using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Tests.Widgets;

/// <summary>Typing into a field: what it keeps, what Backspace takes away, where its limit cuts.</summary>
public sealed class InputFieldTests
{
    private readonly HeadlessHost _host = new();

    private InputField Focused(CharacterSet accepts, int maxLength = 0)
    {
        var obj = _host.CreateScene("Menu").CreateRoot("Field");
        obj.Rect.Place(100, 100, 600, 90);
        obj.AddComponent<ImageElement>();
        obj.CreateChild("Text").AddComponent<TextElement>();
        var field = obj.AddComponent<InputField>();
        field.Accepts = accepts;
        field.MaxLength = maxLength;
        _host.Frame();
        _host.Driver.Tap(obj.Rect.WorldPosition);
        return field;
    }

    [Theory]
    [InlineData("आशा देवी", "आशा देवी")]
    [InlineData("प्रिया क्‍षमा", "प्रिया क्‍षमा")]
    [InlineData("Asha O'Neil-Devi Jr.", "Asha O'Neil-Devi Jr.")]
    [InlineData("Asha \"Ashu\" D’Souza \\ K", "Asha \"Ashu\" D’Souza \\ K")]
    [InlineData("Zoë Ångström", "Zoë Ångström")]
    [InlineData("Asha 7 Devi!", "Asha  Devi")]
    [InlineData("Asha 😀\t", "Asha ")]
    public void A_name_field_keeps_the_letters_and_marks_of_any_script_and_the_signs_of_names(string typed, string kept)
    {
        var field = Focused(CharacterSet.Name);
        _host.Driver.Type(typed);
        Assert.Equal(kept, field.Text);
    }

    [Theory]
    [InlineData("Asha 😀", "Asha ")]
    [InlineData("😀😀", "😀")]
    [InlineData("आशा", "आश")]
    [InlineData("a", "")]
    [InlineData("", "")]
    public void Backspace_takes_away_one_whole_character(string typed, string left)
    {
        var field = Focused(CharacterSet.Any);
        _host.Driver.Type(typed);
        _host.Driver.PressKey(Key.Backspace);
        Assert.Equal(left, field.Text);
    }

    [Fact]
    public void The_limit_cuts_before_a_pair_it_would_split_and_half_a_pair_is_never_kept()
    {
        var field = Focused(CharacterSet.Any, maxLength: 6);
        _host.Driver.Type("Asha 😀");
        Assert.Equal("Asha ", field.Text);

        field.Text = "a\uD83D";
        Assert.Equal("a", field.Text);
    }
}
