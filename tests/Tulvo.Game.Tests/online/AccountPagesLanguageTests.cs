/*
 * Checks that page texts, server answers, composed messages and field placeholders follow the
 * language kept in the device's preferences. Each test writes PrefsKeys.Language into a
 * MemoryPrefs before building the MenuSession on it, then compares what the session gives with
 * literal English or Hindi text. The test of the flows' answers also starts a RealGameServer,
 * because its texts appear only after a reply; the others hand the session no server.
 */
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Account;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Widgets;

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
        // The three texts above belong to the sign-in page, so they are checked before this press
        // leaves it. The button is pressed by its object name, which stays the same when its label
        // is in Hindi.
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

    /// <summary>
    /// Holds just the steps after the sign-in page; the test puts MenuScripts.ToSignIn in front.
    /// Fields and buttons go by object name, so one script serves both languages, and the closing
    /// wait-server lets the answer arrive before the text is checked.
    /// </summary>
    private const string UnknownPhoneAtSignIn = """
        type "SignInPhone" "9123456780"
        press "SignIn"
        wait-server
        """;

    /// <summary>
    /// The phone change page is opened first and given half a second, since the old name is typed
    /// and checked there and not on the sign-in page.
    /// </summary>
    private const string UnknownOldName = """
        press "ChangePhone"
        wait 0.5
        type "OldName" "Nobody Here"
        press "CheckOldName"
        wait-server
        """;

    /// <summary>
    /// Pairs each script with each language, four runs in all. Neither the phone nor the old name
    /// is registered during the test, so the server's answer is the negative one each time.
    /// </summary>
    [Theory]
    [InlineData("English", UnknownPhoneAtSignIn, "Phone no does not exist")]
    [InlineData("Hindi", UnknownPhoneAtSignIn, "यह फ़ोन नंबर रजिस्टर नहीं है")]
    [InlineData("English", UnknownOldName, "This name does not Exist")]
    [InlineData("Hindi", UnknownOldName, "यह नाम रजिस्टर नहीं है")]
    public void The_account_flows_answers_from_the_game_server_read_in_the_stored_language(string language, string steps, string shown)
    {
        using var server = new RealGameServer();
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        var game = new MenuSession(store, server: server);

        game.Play(MenuScripts.ToSignIn + steps);

        game.Driver.AssertShowing(shown);
    }

    /// <summary>
    /// The name is passed with braces and expected back with them, so it has to enter the sentence
    /// as plain text: "{Asha}" must not be taken for a slot to fill.
    /// </summary>
    [Theory]
    [InlineData("English", "The game server could not answer (error 503). Please try again later.", "No connection to the game server. You can go on offline as {Asha}; your results are sent when the server answers again.")]
    [InlineData("Hindi", "गेम सर्वर जवाब नहीं दे सका (एरर 503)। कृपया थोड़ी देर बाद फिर कोशिश करें।", "गेम सर्वर से कनेक्शन नहीं है। आप {Asha} के नाम से इंटरनेट के बिना खेलते रह सकते हैं - सर्वर से जुड़ते ही आपके नतीजे भेज दिए जाएँगे।")]
    public void The_messages_that_carry_a_number_or_a_name_put_it_into_the_languages_own_sentence(string language, string serverError, string offline)
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        var game = new MenuSession(store);
        game.Play(MenuScripts.ToSignIn);
        var session = game.Host.Session;

        // The failure is built by hand with status 503, so the sentence is tested without a
        // request; 503 must turn up inside the brackets of either language's text.
        Assert.Equal(serverError, AccountMessages.For(session, new ServerFailure(ServerFailureKind.ErrorStatus, 503, "")));
        Assert.Equal(offline, AccountMessages.NoConnectionPlayOffline(session, "{Asha}"));
    }

    // What the placeholders ask for, shown on the pages: the sign-in phone, then the registration form's slots; the
    // existing name of the phone change; and those a player sees only later (the country is filled in, the new phone
    // and name open once the name is checked). A sign-out empties the form and puts them back.
    [Theory]
    [InlineData("English", "Phone No...|Player Name..|Work Type..|State..|District..|No of deliveries..|Work Address..", "Enter existing Full Name",
        "Country..|New Phone No...|New Full Name..")]
    [InlineData("Hindi", "फ़ोन नंबर...|खिलाड़ी का नाम..|काम का प्रकार..|राज्य..|ज़िला..|डिलीवरी की संख्या..|काम की जगह का पता..", "रजिस्टर किया हुआ पूरा नाम लिखें",
        "देश..|नया फ़ोन नंबर...|नया पूरा नाम..")]
    public void The_fields_placeholders_speak_the_stored_language_also_after_a_sign_out(string language, string registration, string oldName, string later)
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        var game = new MenuSession(store);
        game.ToMainMenu();
        game.Play("press \"Logout\"\nwait 0.5");

        // The English row splits into seven hints. The first is checked on the sign-in page, then
        // all seven, that one included, on the registration form.
        var slots = registration.Split('|');
        game.Driver.AssertShowing(slots[0]);
        game.Play("press \"NewRegistration\"\nwait 0.5");
        foreach (var slot in slots) game.Driver.AssertShowing(slot);
        game.Play("press \"RegistrationBack\"\nwait 0.5\npress \"ChangePhone\"\nwait 0.5");
        game.Driver.AssertShowing(oldName);
        // The order must match the parts of the last argument, because the two sequences are
        // compared element by element. The placeholders are read from the components, so these
        // fields need not be on show.
        var fields = new[] { "Country", UpdatePhoneLayout.NewPhoneField, UpdatePhoneLayout.NewNameField };
        Assert.Equal(later.Split('|'), fields.Select(name => game.Parts.Root.Find(name)!.GetComponent<InputField>()!.Placeholder));
    }
}
