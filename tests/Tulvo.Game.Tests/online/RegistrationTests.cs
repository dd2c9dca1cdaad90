/*
 * Drives the registration form of a headless game against a loopback HTTP server and checks the
 * recorded requests, the screens, the session and the preferences. The constructor points the
 * session at that server and sets a default reply: the lookup finds no player, and other paths
 * confirm Asha with 9123456780. Filling in a ten-digit phone starts the lookup, and its answer
 * opens the submit button, so the registration tests wait for that button first. A test that needs
 * another answer replaces Reply, after the lookup where the registration alone should see it.
 */
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Location;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Widgets;
using Tulvo.Testing;

namespace Tulvo.Game.Tests.Online;

/// <summary>The registration form, its phone rule and the registration's reactions, against a recording server on loopback.</summary>
public sealed class RegistrationTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly HeadlessHost _host = new();
    private readonly AccountScreens _screens;

    public RegistrationTests()
    {
        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        // The phone in basic_info has to equal the one the tests type: a reply that names
        // 9000000000 is refused as not confirmed in RefusedRegistrations below.
        _server.Reply = r => r.Path == GameServer.CheckName ? (200, "{\"user_exsists\":false}") : (200, "{\"basic_info\":{\"full_name\":\"Asha\",\"phone\":\"9123456780\"}}");
        _screens = new AccountScreens(_host);
    }

    public void Dispose()
    {
        _host.Position = new FixedPosition(false, 0, 0);
        _server.Dispose();
    }

    private RecordedRequest[] RequestsTo(string path) => _server.Requests.Where(r => r.Path == path).ToArray();

    [Theory]
    [InlineData("912345678", false)]
    [InlineData("91234567801", false)]
    [InlineData("9123456780", true)]
    public void Only_a_ten_digit_phone_is_looked_up_and_anything_else_is_refused_on_every_page(string phone, bool lookedUp)
    {
        _screens.FillForm(phone: phone);
        // A refused phone sends nothing that could be waited for, so a second passes in steps of
        // 0.05, and the zero count below then means that no lookup followed.
        Pump.For(_host, 1, 0.05f);
        // The lookup is a real request: on a busy machine its answer may take longer than that second.
        if (lookedUp) Pump.Until(_host, () => _screens.Api.subMitButton!.Interactable, "the answer to the lookup of the phone");

        Assert.Equal(lookedUp ? 1 : 0, RequestsTo(GameServer.CheckName).Length);
        Assert.Equal(lookedUp, _screens.Form.ticks[RegistrationSceneCreator.PhoneSlot]!.ActiveSelf);
        Assert.Equal(!lookedUp, _screens.Form.phoneNoInvalidTextRegistrationPage!.Owner.ActiveSelf);
        if (lookedUp)
        {
            // An unregistered number with every slot filled opens the register button.
            Assert.True(_screens.Api.subMitButton!.Interactable);
            return;
        }
        Assert.False(_screens.Api.subMitButton!.Interactable);
        Assert.Equal(AccountFlowTexts.PhoneInvalid, _screens.Api.signInErrorText!.Text);
        Assert.False(_screens.Api.btn_newRegistration!.ActiveSelf);
    }

    /// <summary>
    /// The form is not filled by the helper here, so slots left untouched are empty. CheckEmptyCell
    /// answers true when it finds an empty slot, and in the same call it sets the ticks and the
    /// placeholders that the checks below read.
    /// </summary>
    [Fact]
    public void The_empty_field_test_marks_the_empty_text_slots_and_ticks_the_filled_ones()
    {
        _screens.Form.fullNameInput!.Text = "Asha";
        // Blanks alone would send an empty text.
        _screens.Form.workTypeInput!.Text = "   ";
        _screens.Form.dropDwon_State!.SetOptions(["", "Bihar"]);

        Assert.True(_screens.Form.CheckEmptyCell());

        Assert.True(_screens.Form.ticks[0]!.ActiveSelf);
        Assert.False(_screens.Form.ticks[1]!.ActiveSelf);
        Assert.Equal(AccountFlowTexts.EnterData, _screens.Form.workTypeInput!.Placeholder);
        Assert.Equal(AccountFlowTexts.EnterNumber, _screens.Form.noOfDeliveriesInput!.Placeholder);
        Assert.Equal(AccountFlowTexts.EnterNumber, _screens.Form.phoneNoInput!.Placeholder);
    }

    [Fact]
    public void A_registered_phone_typed_into_the_form_is_refused_for_the_new_account_and_signs_that_player_in()
    {
        _server.Reply = r => r.Path == GameServer.CheckName ? (200, "{\"user_exsists\":true,\"phone\":\"9123456780\",\"full_name\":\"Asha\"}") : (200, "{}");
        _screens.FillForm(phone: "9123456780");
        Pump.Until(_host, () => _host.Session.full_name is not null, "the sign-in");

        Assert.Equal("", _screens.Form.phoneNoInput!.Text);
        Assert.Equal(AccountFlowTexts.PhoneExists, _screens.Form.phoneNoInput.Placeholder);
        Assert.False(_screens.Api.subMitButton!.Interactable);
        Assert.Equal(AccountFlowTexts.PhoneInUse, _screens.Form.phoneNoInvalidUpdatePage!.Text);
        Assert.True(_screens.Form.phoneNoInvalidUpdatePage.Owner.ActiveSelf);
        Assert.Equal("Asha", _host.Session.full_name);
    }

    /// <summary>
    /// The first row answers with success but names another phone, so it must not be taken for this
    /// player; the second fails outright. Both must leave the session's name null.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"user_exsists\":true,\"phone\":\"9000000000\",\"full_name\":\"Someone else\"}", AccountFlowTexts.SignInNotConfirmed)]
    [InlineData(503, "", AccountFlowTexts.NoConnection)]
    public void A_phone_lookup_from_the_form_that_fails_is_said_on_the_form_and_signs_nobody_in(int status, string reply, string message)
    {
        _server.Reply = _ => (status, reply);

        _screens.FillForm(phone: "9123456780");
        // The server records a request before its answer has been handled, so the count alone
        // would end the wait too early. The second condition holds on until at most one of the
        // host's sequences is still running.
        Pump.Until(_host, () => RequestsTo(GameServer.CheckName).Length == 1 && _host.Sequences.Count <= 1, "the lookup");

        Assert.Equal(message, _screens.Form.phoneNoInvalidTextRegistrationPage!.Text);
        Assert.True(_screens.Form.phoneNoInvalidTextRegistrationPage.Owner.ActiveSelf);
        Assert.False(_screens.Api.subMitButton!.Interactable);
        Assert.Null(_host.Session.full_name);
    }

    [Fact]
    public void Submitting_sends_the_option_names_the_trimmed_texts_and_the_position_and_signs_the_new_player_in()
    {
        // The body carries seven significant digits of these floats: 26.912434 is sent as 26.91243
        // and 75.787271 as 75.78727.
        _host.Position = new FixedPosition(true, 26.912434f, 75.787271f);
        _host.Prefs.SetInt("4", 70);
        _host.Prefs.SetString(PrefsKeys.Language, "Hindi");
        _host.Prefs.SetInt(PrefsKeys.Mute, 1);
        _host.Prefs.SetFloat(PrefsKeys.Volume, 0.25f);
        _screens.FillForm(name: "  Asha \"Didi\" Devi  ", phone: "9123456780");
        Pump.Until(_host, () => _screens.Api.subMitButton!.Interactable, "the lookup");

        _screens.Form.SubmitData();
        Pump.Until(_host, () => _screens.MainMenu.IsShown, "the registration");

        var body = Assert.Single(RequestsTo(GameServer.GameData)).Body;
        // The body is compared as text, so the order of the fields, the two blanks after the
        // opening brace and the numbers written as strings are all fixed here. State and district
        // go out as option names, not as positions.
        Assert.Equal(
            "{  \"phone\":\"9123456780\", \"full_name\":\"Asha \\\"Didi\\\" Devi\", \"work_type\":\"ASHA\", \"country\":\"India\", \"state\":\"Rajasthan\", " +
            "\"district\":\"Jaipur\", \"deliveries\":\"4\", \"work_address\":\"PHC Amer\", \"longitude\":\"75.78727\", \"latitude\":\"26.91243\", " +
            "\"total_score\":\"0\", \"level_attempted\":\"0\", \"level_completed\":\"0\", \"time_spent\":\"0\", \"device_id\":\"\"}",
            body);
        // The reply has no state or district, so these two can come only from what the form sent.
        Assert.Equal(("Rajasthan", "Jaipur"), (_host.Session.state, _host.Session.district));
        // The name in the session is the server's Asha, not the longer text typed into the form.
        Assert.Equal(("Asha", "9123456780"), (_host.Session.full_name, _host.Session.phoneNo));
        Assert.False(_host.Prefs.HasKey("4"));
        // Registering signs out first, which forgets the last player's progress but not this device's choices.
        Assert.Equal(("Hindi", 1, 0.25f), (_host.Prefs.GetString(PrefsKeys.Language), _host.Prefs.GetInt(PrefsKeys.Mute), _host.Prefs.GetFloat(PrefsKeys.Volume)));
        Assert.Equal(("Asha", "9123456780", "Rajasthan", "Jaipur"),
            (_host.Prefs.GetString("full_name"), _host.Prefs.GetString("phone"), _host.Prefs.GetString("state"), _host.Prefs.GetString("district")));
        Assert.False(_screens.Api.registrationPage!.IsShown);
        Assert.Equal(("", "India", ""), (_screens.Form.fullNameInput!.Text, _screens.Form.countryInput!.Text, _screens.Form.phoneNoInput!.Text));
        Assert.Equal(Tulvo.Game.Content.WorksheetLayout.Interface.AccountLogout, _screens.LogoutLabel);
    }

    /// <summary>
    /// The rows come from a property because ServerError(500) is a call, which an attribute
    /// argument cannot hold. The last four answer 200 with readable JSON and are still refused:
    /// basic_info must be an object that holds the phone sent and a name that is not empty. A
    /// missing basic_info, a plain text in its place, another phone and an empty name each break
    /// one part of that.
    /// </summary>
    public static TheoryData<int, string, string> RefusedRegistrations => new()
    {
        { 409, "{\"error\":\"this phone is registered already\"}", AccountFlowTexts.PhoneAlreadyRegistered },
        { 500, "", AccountFlowTexts.ServerError(500) },
        { 200, "<html>Bad gateway</html>", AccountFlowTexts.UnreadableReply },
        { 200, "{\"status\":\"ok\"}", AccountFlowTexts.RegistrationNotConfirmed },
        { 200, "{\"basic_info\":\"Asha\"}", AccountFlowTexts.RegistrationNotConfirmed },
        { 200, "{\"basic_info\":{\"full_name\":\"Asha\",\"phone\":\"9000000000\"}}", AccountFlowTexts.RegistrationNotConfirmed },
        { 200, "{\"basic_info\":{\"full_name\":\"\",\"phone\":\"9123456780\"}}", AccountFlowTexts.RegistrationNotConfirmed },
    };

    [Theory]
    [MemberData(nameof(RefusedRegistrations))]
    public void A_refused_registration_signs_nobody_in_says_why_and_keeps_the_form(int status, string reply, string message)
    {
        // The lookup has to finish under the default reply before Reply is replaced below;
        // otherwise it would receive the answer that is meant for the registration.
        _screens.FillForm(phone: "9123456780");
        Pump.Until(_host, () => _screens.Api.subMitButton!.Interactable, "the lookup");
        _host.Prefs.SetInt("4", 70);
        _server.Reply = _ => (status, reply);

        _screens.Api.Register();
        // The page's going away marks the end, so this relies on Register having shown it by the
        // time the wait begins.
        Pump.Until(_host, () => !_screens.Api.registeringPage!.IsShown, "the failed registration");

        var body = Assert.Single(RequestsTo(GameServer.GameData)).Body;
        Assert.Contains("\"latitude\":\"gps disabled\"", body);
        Assert.Contains("\"longitude\":\"\"", body);
        Assert.Equal(message, _screens.Form.phoneNoInvalidTextRegistrationPage!.Text);
        Assert.True(_screens.Form.phoneNoInvalidTextRegistrationPage.Owner.ActiveSelf);
        Assert.Equal(("Asha", "India", "9123456780"), (_screens.Form.fullNameInput!.Text, _screens.Form.countryInput!.Text, _screens.Form.phoneNoInput!.Text));
        Assert.Equal(2, _screens.Form.dropDwon_State!.Value);
        Assert.True(_screens.Api.subMitButton!.Interactable);
        Assert.False(_screens.MainMenu.IsShown);
        // The sign-out that opens every registration has still happened.
        Assert.False(_host.Prefs.HasKey("4"));
        Assert.False(_host.Prefs.HasKey(PrefsKeys.PhoneNo));
        Assert.Equal(Tulvo.Game.Content.WorksheetLayout.Interface.AccountSignInAgain, _screens.LogoutLabel);
        // Empty and not null: the sign-out leaves an empty name, while a session that never had a
        // player holds null.
        Assert.Equal("", _host.Session.full_name);
        Assert.All(_screens.Groups, g => Assert.Equal(g.LevelNoForScenarios == 1 ? 1 : 0, g.unLocked));
    }

    [Fact]
    public void A_registration_redirected_to_a_page_that_names_the_player_signs_nobody_in()
    {
        // A client that followed the redirect would leave a request at this second server. Its
        // reply would pass as a full confirmation, so the refusal below depends on the redirect
        // not being followed.
        using var elsewhere = new LoopbackHttpServer();
        elsewhere.Reply = _ => (200, "{\"basic_info\":{\"full_name\":\"Asha\",\"phone\":\"9123456780\"}}");
        _screens.FillForm(phone: "9123456780");
        Pump.Until(_host, () => _screens.Api.subMitButton!.Interactable, "the lookup");
        _server.ReplyHeaders = new Dictionary<string, string> { ["Location"] = elsewhere.BaseAddress + GameServer.GameData };
        // A 307 asks the client to repeat the same method and body at the new address, so
        // following it would hand the player's details to another host.
        _server.Reply = _ => (307, "");

        _screens.Api.Register();
        Pump.Until(_host, () => !_screens.Api.registeringPage!.IsShown, "the registration");

        Assert.Equal(AccountFlowTexts.ServerError(307), _screens.Form.phoneNoInvalidTextRegistrationPage!.Text);
        Assert.Equal("", _host.Session.full_name);
        Assert.False(_screens.MainMenu.IsShown);
        Assert.Empty(elsewhere.Requests);
    }

    [Fact]
    public async Task A_phone_registered_from_elsewhere_after_the_lookup_is_refused_by_the_real_server_and_said_on_the_form()
    {
        using var server = new RealGameServer();
        _host.Session.GameServerBaseAddress = server.Address;
        _screens.FillForm(phone: "9123456780");
        Pump.Until(_host, () => _screens.Api.subMitButton!.Interactable, "the lookup that finds the phone free");
        // Another device registers the same phone meanwhile.
        using (var other = new HttpClient())
        {
            var details = new RegistrationDetails("9123456780", "Asha", "ASHA", "India", "Bihar", "Patna", "2", "PHC", "", "gps disabled", "other-device");
            var content = new StringContent(ProtocolBodies.Registration(details), System.Text.Encoding.UTF8, "application/json");
            Assert.True((await other.PostAsync(server.Address + GameServer.GameData, content)).IsSuccessStatusCode);
        }

        _screens.Api.Register();
        Pump.Until(_host, () => !_screens.Api.registeringPage!.IsShown, "the registration");

        Assert.Equal(AccountFlowTexts.PhoneAlreadyRegistered, _screens.Form.phoneNoInvalidTextRegistrationPage!.Text);
        Assert.False(_screens.MainMenu.IsShown);
        Assert.Equal("Asha", _screens.Form.fullNameInput!.Text);
    }

    /// <summary>
    /// A failed or unreadable answer says that the list was not fetched. An answer that can be read
    /// but holds no entries, be it an empty array or a missing key, says that there are none.
    /// </summary>
    [Theory]
    [InlineData(GameServer.States, 503, "", AccountFlowTexts.StatesNotFetched)]
    [InlineData(GameServer.States, 200, "<html>portal</html>", AccountFlowTexts.StatesNotFetched)]
    [InlineData(GameServer.States, 200, "{\"state\":[]}", AccountFlowTexts.NoStates)]
    [InlineData(GameServer.Districts, 503, "", AccountFlowTexts.DistrictsNotFetched)]
    [InlineData(GameServer.Districts, 200, "{}", AccountFlowTexts.NoDistricts)]
    public void A_state_or_district_list_that_fails_or_is_empty_is_said_on_the_form(string path, int status, string reply, string message)
    {
        _server.Reply = _ => (status, reply);
        // Hidden first, because its becoming active is the signal the wait below looks for.
        _screens.Form.phoneNoInvalidTextRegistrationPage!.Owner.SetActive(false);

        if (path == GameServer.States) _screens.Form.GetStates();
        else _screens.Form.GetDistricts();
        Pump.Until(_host, () => _screens.Form.phoneNoInvalidTextRegistrationPage!.Owner.ActiveSelf, "the list");

        Assert.Equal(message, _screens.Form.phoneNoInvalidTextRegistrationPage!.Text);
    }

    [Fact]
    public void The_state_list_starts_with_an_empty_option_and_the_district_query_sends_the_selected_position()
    {
        // The ids 7 and 9 differ from the positions 1 and 2 the states get in the dropdown, so the
        // district query shows which of the two it sends.
        _server.Reply = r => r.Path == GameServer.States
            ? (200, "{\"state\":[{\"id\":\"7\",\"name\":\"Bihar\"},{\"id\":\"9\",\"name\":\"राजस्थान\"}]}")
            : (200, "{\"district\":[{\"id\":\"1\",\"stateid\":\"9\",\"name\":\"Jaipur\"}]}");

        _screens.Form.GetStates();
        Pump.Until(_host, () => _screens.Form.dropDwon_State!.Options.Count == 3, "the states");
        _screens.Form.GetDistricts();
        Pump.Until(_host, () => _screens.Form.dropDown_District!.Options.Count == 2, "the districts at the empty option");
        _screens.Form.dropDwon_State!.Value = 2;
        _screens.Form.GetDistricts();
        // The district list already has two options from the first query, so its length cannot
        // tell that the second answer has arrived. The wait counts the requests instead and then
        // lets the sequences run down to two or fewer.
        Pump.Until(_host, () => RequestsTo(GameServer.Districts).Length == 2 && _host.Sequences.Count <= 2, "the districts");

        Assert.Equal(["", "Bihar", "राजस्थान"], _screens.Form.dropDwon_State.Options);
        // The second query sends 2, the position of the selected state with the empty option
        // counted as 0, and not its id 9.
        Assert.Equal(["{\"state\":0}", "{\"state\":2}"], RequestsTo(GameServer.Districts).Select(r => r.Body));
        Assert.Equal(["", "Jaipur"], _screens.Form.dropDown_District!.Options);
    }

    [Fact]
    public void The_form_labels_are_the_same_english_texts_in_both_languages()
    {
        var title = _host.CreateScene("Labels").CreateRoot("Title").AddComponent<TextElement>();
        _screens.Form.screenName = title;
        _host.Session.Language = LanguageType.Hindi;

        _screens.Form.LanguageChangeEvent();

        Assert.Equal("New Player Registration", title.Text);
    }
}
