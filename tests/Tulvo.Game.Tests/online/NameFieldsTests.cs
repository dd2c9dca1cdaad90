/*
 * Checks that names in Hindi and Latin script survive typing, registration and the cut to a
 * maximum length. One test registers a Hindi name and looks it up on the phone change page, one
 * writes a mixed name into each name field, and one calls RegistrationSceneCreator.Cleaned
 * directly with no session.
 */
using Tulvo.Game.Devtools;
using Tulvo.Game.Online;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Online;

/// <summary>The name fields of the account pages, typed into as a player types, against the real game server.</summary>
public sealed class NameFieldsTests
{
    private const string HindiName = "आशा देवी";

    [Fact]
    public void A_hindi_name_registered_on_the_form_is_found_again_on_the_phone_change_page()
    {
        using var server = new RealGameServer();
        var game = new MenuSession(server: server);
        // Reuses the shared sign-up script with the typed and the expected name swapped together.
        // Replace leaves the text alone when it finds no match, so both search strings must equal
        // the script's lines exactly.
        var signUp = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "sign-up.txt"))
            .Replace("type \"FullName\" \"Asha Devi\"", $"type \"FullName\" \"{HindiName}\"", StringComparison.Ordinal)
            .Replace("expect \"Asha Devi\"", $"expect \"{HindiName}\"", StringComparison.Ordinal);
        game.Play(MenuScripts.ToSignIn + signUp + """
            press "Logout"
            wait 0.5
            press "Change phone number"
            wait 0.5

            """ + $"type \"OldName\" \"{HindiName}\"\n" + """
            press "Check name"
            wait-server
            wait 0.5
            """);

        Assert.Equal(HindiName, Field(game, "OldName").Text);
        game.Driver.AssertNotShowing(AccountFlowTexts.NameDoesNotExist);
        game.Driver.AssertNotShowing(AccountFlowTexts.OldNameNotChecked);
    }

    [Theory]
    [InlineData("FullName")]
    [InlineData("OldName")]
    [InlineData("NewName")]
    public void Every_name_field_keeps_the_same_name_in_either_script(string field)
    {
        const string name = "आशा \"Ashu\" D’Souza-Devi";
        var game = new MenuSession();
        game.Play(MenuScripts.ToSignIn);
        var input = Field(game, field);

        input.Text = name + " 7😀";

        // Of the added " 7😀" the space stays while the digit and the emoji are dropped; the
        // quotes, the curly apostrophe and the hyphen inside the name are kept.
        Assert.Equal(name + " ", input.Text);
    }

    /// <summary>
    /// An emoji takes two UTF-16 units and the limit is 100. 99 letters and an emoji make 101, and
    /// as half a pair may not remain, 99 are left; 98 letters keep the first of two emojis and
    /// reach 100. In the last row 3 + 4 = 7 units become 6, because the trailing space goes.
    /// </summary>
    [Theory]
    [InlineData(99, "😀", 99)]
    [InlineData(98, "😀😀", 100)]
    [InlineData(100, "😀", 100)]
    [InlineData(3, " 😀 ", 6)]
    public void A_sent_text_is_cut_to_its_longest_between_whole_characters(int letters, string tail, int length)
    {
        var cleaned = RegistrationSceneCreator.Cleaned(new string('a', letters) + tail);

        Assert.Equal(length, cleaned.Length);
        Assert.False(char.IsHighSurrogate(cleaned[^1]));
    }

    /// <summary>
    /// Searches all objects of the host's scenes, so a field is found even if its page has not been
    /// opened. Single throws when the name is missing or occurs twice, so these names must stay
    /// unique.
    /// </summary>
    private static InputField Field(MenuSession game, string name) =>
        game.Host.Scenes.SelectMany(s => s.AllObjects()).Single(o => o.Name == name).GetComponent<InputField>()!;
}
