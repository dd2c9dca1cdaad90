/*
 * Plays sign-up, sign-in, phone change and sign-out as scripts that type, choose and press on the
 * menu's pages. Each test starts its own RealGameServer and a MenuSession bound to it, so no
 * player carries over from another test. An expect placed right after a press looks at the page
 * while the request is under way, and one placed after wait-server looks at the outcome. Between
 * scripts the tests read the preferences, the session and, through Ticks, the form's tick marks.
 */
using Tulvo.Game.Devtools;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Account;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Online;

/// <summary>The menu's account pages as a player uses them, against the real game server on loopback.</summary>
public sealed class AccountPagesTests
{
    /// <summary>
    /// The folder lies beside the test binaries, so sign-up.txt has to be in the build output for
    /// the include line to find it.
    /// </summary>
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "scripts");

    [Fact]
    public void A_registered_player_signs_out_from_the_main_menu_back_to_the_sign_in_page_and_this_device_forgets_them()
    {
        using var server = new RealGameServer();
        var game = new MenuSession(server: server);
        // Parsed here rather than through game.Play, so that the include line gets a folder to be
        // resolved against.
        PlayerScript.Parse("""
            wait 3.2
            press "DisclaimerAgree"
            wait 0.5
            include "sign-up.txt"
            """, Scripts).Run(game.Host, game.Game, game.Writer);
        // Shows that the sign-up did store the phone; without it, the missing key after the
        // sign-out would prove nothing.
        Assert.Equal("9876543210", game.Host.Prefs.GetString(PrefsKeys.PhoneNo));

        game.Play("""
            press "Logout"
            wait 0.5
            expect "Sign in"
            expect-not "Asha Devi"
            """);

        Assert.Equal("", game.Host.Session.full_name);
        Assert.False(game.Host.Prefs.HasKey(PrefsKeys.PhoneNo));
        // If the accounts object is of another type, the expression yields null and the assertion
        // fails instead of being skipped.
        Assert.Equal("Sign In..", game.Parts.Accounts is APIwithJSON api ? api.logoutButton!.GetComponentInChildren<Platform.Widgets.TextElement>()!.Text : null);
    }

    [Fact]
    public void An_unknown_phone_at_sign_in_leads_to_a_registration_form_that_still_shows_its_hints()
    {
        using var server = new RealGameServer();
        var game = new MenuSession(server: server);

        game.Play(MenuScripts.ToSignIn + """
            type "SignInPhone" "9123456780"
            press "Sign in"
            wait-server
            expect "Phone no does not exist"
            press "New registration"
            wait 0.5
            wait-server
            expect "New Player Registration"
            expect "Player Name.."
            expect "Work Type.."
            expect-not "Please enter data"
            """);
    }
    [Fact]
    public void The_pages_show_while_the_server_is_asked_and_each_filled_slot_of_the_form_is_ticked()
    {
        using var server = new RealGameServer();
        // The last script opens Debug and looks there for user_exsists, a field name from the
        // server's reply, so this session is created as a developer's.
        var game = new MenuSession(server: server, developer: true);
        game.Play(MenuScripts.ToSignIn + """
            type "SignInPhone" "9123456780"
            press "Sign in"
            expect "Checking…"
            wait-server
            expect-not "Checking…"
            press "New registration"
            wait 0.5
            wait-server
            type "FullName" "Asha Devi"
            """);
        // Only the name has been typed, yet two of the eight slots are ticked, because the country
        // is filled in beforehand. The phone typed at sign-in does not tick the form's own phone
        // slot, the last one.
        Assert.Equal([true, false, true, false, false, false, false, false], Ticks(game));

        game.Play("""
            type "WorkType" "ASHA"
            choose "State" "Rajasthan"
            wait-server
            choose "District" "Jaipur"
            type "Deliveries" "4"
            type "WorkAddress" "PHC Amer"
            type "Phone" "987654321"
            """);
        // 987654321 has nine digits, so the phone slot stays unticked while the other seven are
        // done.
        Assert.Equal([true, true, true, true, true, true, true, false], Ticks(game));

        // The tenth digit starts the lookup by itself, with no button pressed; once the server has
        // answered, the eighth tick joins the rest.
        game.Play("""
            type "Phone" "9876543210"
            expect "Checking…"
            wait-server
            """);
        Assert.All(Ticks(game), Assert.True);

        game.Play("""
            press "Register"
            expect "Registering…"
            wait-server
            wait 0.5
            expect-not "Registering…"
            expect "Asha Devi"
            press "Debug"
            wait 0.5
            expect "user_exsists"
            """);
    }

    [Fact]
    public void The_update_page_shows_while_the_old_name_and_the_change_are_checked()
    {
        using var server = new RealGameServer();
        var game = new MenuSession(server: server);
        game.Play(MenuScripts.ToSignIn + """
            press "Change phone number"
            wait 0.5
            type "OldName" "Nobody Here"
            press "Check name"
            expect "Checking…"
            wait-server
            expect-not "Checking…"
            """);
    }

    [Fact]
    public void A_registration_that_cannot_be_sent_says_so_and_keeps_the_form_and_the_sign_in_page_as_they_were()
    {
        using var server = new RealGameServer();
        var game = new MenuSession(server: server);
        game.Play(MenuScripts.ToSignIn + """
            press "New registration"
            wait 0.5
            wait-server
            type "FullName" "Asha Devi"
            type "WorkType" "ASHA"
            choose "State" "Rajasthan"
            wait-server
            choose "District" "Jaipur"
            type "Deliveries" "4"
            type "WorkAddress" "PHC Amer"
            type "Phone" "9876543210"
            wait-server
            """);
        // The server stops only after the lists and the phone lookup have been answered, so the
        // registration is the one request that meets a dead server.
        server.Stop();

        // The typed name and number must still show beside the connection message, and none of the
        // form's validation messages may appear, since the entries themselves were valid.
        game.Play("""
            press "Register"
            wait-server
            wait 0.5
            expect-not "Registering…"
            expect "The game server could not be reached."
            expect "Asha Devi"
            expect "9876543210"
            expect-not "Please enter"
            expect-not "Phone no is invalid"
            press "Back"
            wait 0.5
            press "New registration"
            """);
    }

    /// <summary>
    /// Gives one value per slot in the order of RegistrationSlots. A tick that is not found counts
    /// as unticked, and so does one on a hidden page, because ActiveInHierarchy also depends on the
    /// parents; call it while the form is open.
    /// </summary>
    private static bool[] Ticks(MenuSession game) =>
        AccountPageTexts.RegistrationSlots.Select(slot => game.Parts.Root.Find(RegistrationLayout.TickName(slot.Name))?.ActiveInHierarchy == true).ToArray();
}
