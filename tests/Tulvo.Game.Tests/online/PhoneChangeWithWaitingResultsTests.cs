/*
 * Plays whole menu sessions in which a player changes phone number while results still wait in the
 * outbox. UploadGateway sits between the game and a RealGameServer and fails uploads on request,
 * so results can be held back while lookups still work. One test lets the waiting results go
 * through and then signs in under the new phone from a second session to see what the server
 * holds. The other keeps them from going through and checks that the server, the session and the
 * outbox are as before. ToFilledUpdatePage supplies the shared script up to the filled page, which
 * leaves the submit to the test.
 */
using System.Text;
using System.Text.RegularExpressions;
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Online;

/// <summary>
/// A phone change while results still wait in the outbox under the old phone, against the real game server on
/// loopback behind a gateway that can fail the uploads: the results reach the player under the new phone, or the
/// change is not made.
/// </summary>
public sealed partial class PhoneChangeWithWaitingResultsTests : IDisposable
{
    private const string NewPhone = "9000000001";
    private readonly RealGameServer _server = new();
    private readonly UploadGateway _gateway;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to another instance field.
    /// Dispose closes the gateway before the server it was given.
    /// </summary>
    public PhoneChangeWithWaitingResultsTests() => _gateway = new UploadGateway(_server);

    public void Dispose()
    {
        _gateway.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Three groups of four digits or capitals, then a group of two that may also hold *, ~, $ or
    /// =. AB12-CD34-EF56-7* would match.
    /// </summary>
    [GeneratedRegex("^[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z*~$=]{2}$")]
    private static partial Regex CodeShape();

    [Fact]
    public async Task A_level_and_the_certificate_waiting_at_a_phone_change_are_the_new_phones_on_a_fresh_device()
    {
        var first = await OneLevelLeft.SignedIn(_server, through: _gateway.Address);
        _gateway.FailUploads = true;
        first.WinFromMenu(OneLevelLeft.Level, offline: true);
        // The failed upload must be over before the gateway is opened again, or the result could
        // slip through ahead of the phone change.
        OneLevelLeft.WaitForTheFailedCompletion(first);
        first.Play(OneLevelLeft.CertificateToSignOut);
        first.Play(ToFilledUpdatePage(OneLevelLeft.Name));
        // The uploads go through again, but the courier's next round is minutes away: the results still wait.
        _gateway.FailUploads = false;
        Assert.True(first.Courier!.outbox.Count > 0);

        first.Play("""
            press "SubmitNewPhone"
            wait-server
            """);
        // An empty, idle outbox does not yet prove the change, so the wait also asks for the new
        // number in the session.
        Pump.Until(first.Host, () => first.Courier.outbox.Count == 0 && !first.Courier.IsSending && first.Host.Session.phoneNo == NewPhone, "the change and the uploads");
        var code = first.Host.Prefs.GetString(PrefsKeys.CertificateCode);
        Assert.Matches(CodeShape(), code);

        // This session gets no store from the first one and talks to the server directly, so the
        // level and certificate it shows come from the server.
        var fresh = new MenuSession(server: _server);
        fresh.Play(MenuScripts.ToSignIn + MenuScripts.SignIn(NewPhone));
        var restored = fresh.Host.Prefs;
        Assert.True(restored.HasKey(PrefsKeys.ClearedLevel(OneLevelLeft.Level)));
        Assert.True(restored.HasKey(PrefsKeys.CertificateDate));
        Assert.Equal(code, restored.GetString(PrefsKeys.CertificateCode));
    }

    /// <summary>
    /// The messages are written out in full, so a change of wording in either language shows up
    /// here. The flag picks the failure: true takes the game offline altogether, false leaves it
    /// online with just the uploads failing.
    /// </summary>
    public static TheoryData<string, bool, string> UnsentChanges => new()
    {
        { "English", true, "Your results waiting on this device could not be sent to the game server, so the phone no was not changed. Check the connection and try again." },
        { "Hindi", false, "इस डिवाइस पर रुके आपके नतीजे गेम सर्वर को नहीं भेजे जा सके, इसलिए फ़ोन नंबर नहीं बदला गया। इंटरनेट कनेक्शन जाँचें और फिर कोशिश करें।" },
    };

    [Theory]
    [MemberData(nameof(UnsentChanges))]
    public async Task Results_that_cannot_go_first_keep_the_phone_and_everything_waiting_and_the_page_says_so(string language, bool offline, string shown)
    {
        const string oldPhone = "9123456780";
        const string name = "Meena Kumari";
        await Register(oldPhone, name);
        var store = new MemoryPrefs();
        // The language has to be in the store before the session is built on it.
        store.SetString(PrefsKeys.Language, language);
        var game = new MenuSession(store, server: _server);
        game.Host.Session.GameServerBaseAddress = _gateway.Address;
        game.Play(MenuScripts.ToSignIn + MenuScripts.SignIn(oldPhone));
        _gateway.FailUploads = true;
        game.WinFromMenu(1, offline: true);
        game.MapToMenu();
        game.Play("""
            press "Logout"
            wait 0.5
            """);
        game.Play(ToFilledUpdatePage(name));
        // Copied to a list now, so the comparison after the attempt is with the bodies as they
        // were and in the same order.
        var waiting = game.Courier!.outbox.Pending.Select(e => e.Body).ToList();
        Assert.NotEmpty(waiting);
        // The game goes offline after the page is filled, because the name check and the phone
        // lookup need the server.
        if (offline) OneLevelLeft.GoOffline(game);

        game.Play("""
            press "SubmitNewPhone"
            wait-server
            """);

        game.Driver.AssertShowing(shown);
        Assert.Equal(waiting, game.Courier.outbox.Pending.Select(e => e.Body));
        Assert.NotEqual(NewPhone, game.Host.Session.phoneNo);
        // Asks the server itself: the old phone must still be registered and the new one must not
        // be.
        Assert.Equal((true, false), (await IsRegistered(oldPhone), await IsRegistered(NewPhone)));
    }

    // From the sign-in page: the new phone is not registered, so the player opens the update page and fills it.
    private static string ToFilledUpdatePage(string oldName) => $"""
        type "SignInPhone" "{NewPhone}"
        press "SignIn"
        wait-server
        press "ChangePhone"
        wait 0.5
        type "OldName" "{oldName}"
        press "CheckOldName"
        wait-server
        type "NewPhone" "{NewPhone}"
        wait-server
        type "NewName" "{oldName}"
        """;

    /// <summary>
    /// Posts straight to the server and not through the gateway. A reply without a success status
    /// throws, so a broken setup stops the test at once.
    /// </summary>
    private async Task Register(string phone, string name)
    {
        using var http = new HttpClient();
        var details = new RegistrationDetails(phone, name, "ASHA", "India", "Rajasthan", "Jaipur", "4", "PHC Amer", "0", "0", "test-device");
        (await http.PostAsync(_server.Address + GameServer.GameData,
            new StringContent(ProtocolBodies.Registration(details), Encoding.UTF8, "application/json"))).EnsureSuccessStatusCode();
    }

    private async Task<bool> IsRegistered(string phone)
    {
        using var http = new HttpClient();
        var reply = await http.PostAsync(_server.Address + GameServer.CheckName,
            new StringContent(ProtocolBodies.PhoneQuery(phone), Encoding.UTF8, "application/json"));
        // The key is matched letter for letter as the server writes it, and a reply without this
        // text counts as not registered.
        return (await reply.Content.ReadAsStringAsync()).Contains("\"user_exsists\":true", StringComparison.Ordinal);
    }
}
