using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Online;

/// <summary>The account pages read in the language stored on the device, from its workbook, like every other screen.</summary>
public sealed class AccountPagesLanguageTests
{
    [Theory]
    [InlineData("English", "Sign in", "New registration", "Change phone number", "New Player Registration", "Register")]
    [InlineData("Hindi", "साइन इन करें", "नया रजिस्ट्रेशन", "फ़ोन नंबर बदलें", "नए खिलाड़ी का रजिस्ट्रेशन", "रजिस्टर करें")]
    public void The_sign_in_page_and_the_registration_form_speak_the_stored_language(string language, string signIn, string newRegistration, string changePhone,
        string registrationTitle, string register)
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        var game = new MenuSession(store);
        game.Play(MenuScripts.ToSignIn);

        foreach (var text in new[] { signIn, newRegistration, changePhone }) game.Driver.AssertShowing(text);
        game.Play("press \"NewRegistration\"\nwait 0.5");
        game.Driver.AssertShowing(registrationTitle);
        game.Driver.AssertShowing(register);
    }

    [Fact]
    public void In_Hindi_the_main_menus_way_out_of_the_account_reads_in_Hindi()
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, "Hindi");
        var game = new MenuSession(store);
        game.ToMainMenu();

        game.Driver.AssertShowing("लॉग आउट");
    }
}
