using System.Text.RegularExpressions;
using Tulvo.Game.Devtools;
using Tulvo.Game.Online;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Online;

/// <summary>
/// The certificate's code as the real game server issues it with the last group's completion: pending while the
/// completion waits in the outbox, filled in once the server answers, and brought back by a restore elsewhere.
/// </summary>
public sealed partial class CertificateCodeTests : IDisposable
{
    private const string Phone = "9876543210";
    private const string PublicAddress = "https://tulvo.example.org";
    private readonly RealGameServer _server = new("--Tulvo:PublicAddress", PublicAddress);

    public void Dispose() => _server.Dispose();

    [GeneratedRegex("^[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z*~$=]{2}$")]
    private static partial Regex CodeShape();

    [Fact]
    public async Task A_certificate_earned_offline_says_code_pending_until_the_server_answers_and_a_restore_brings_the_code_back()
    {
        var first = await SignedInWithOneLevelLeft();
        GoOffline(first);
        first.WinFromMenu(25, offline: true);
        WaitForTheFailedCompletion(first);

        var page = first.Parts.Certificate;
        Assert.Equal(Certificate.CodePending, page.certificateCode!.Text);
        Assert.False(page.checkCode!.Owner.ActiveSelf);

        first.Host.Session.GameServerBaseAddress = _server.Address;
        Pump.For(first.Host, OutboxCourier.RetrySeconds + 1);
        Pump.Until(first.Host, () => first.Courier!.outbox.Count == 0 && !first.Courier.IsSending, "the uploads");
        var code = page.certificateCode.Text ?? "";
        Assert.Matches(CodeShape(), code);
        Assert.True(page.checkCode.Owner.ActiveSelf);
        var check = first.Host.Prefs.GetString(PrefsKeys.CertificateCheck);
        Assert.StartsWith($"{PublicAddress}/check/{code}?", check);
        Assert.Equal(CertificateQr.NameOf(check), page.checkCode.Sprite!.Name);
        first.Play("""
            press "ConnectionErrorOk"
            press "FinalToCertificate"
            wait 0.5
            """);
        first.Host.Driver.AssertShowing(code);

        var second = new MenuSession(server: _server);
        second.Play(MenuScripts.ToSignIn + $"""
            type "SignInPhone" "{Phone}"
            press "Sign in"
            wait-server
            press "SignInContinue"
            wait 0.5
            press "Certificate"
            wait 0.5
            """);
        var restored = second.Host.Prefs;
        Assert.Equal((code, check.Split('?')[0]), (restored.GetString(PrefsKeys.CertificateCode), restored.GetString(PrefsKeys.CertificateCheck).Split('?')[0]));
        second.Host.Driver.AssertShowing(code);
        Assert.True(second.Parts.Certificate.checkCode!.Owner.ActiveSelf);
    }

    [Fact]
    public async Task A_completion_answered_after_its_player_signed_out_gives_the_next_player_no_code()
    {
        var first = await SignedInWithOneLevelLeft();
        GoOffline(first);
        first.WinFromMenu(25, offline: true);
        WaitForTheFailedCompletion(first);
        first.Play("""
            press "ConnectionErrorOk"
            press "FinalClose"
            wait 0.5
            press "GroupToMap"
            wait 0.5
            press "MapToMenu"
            wait 0.5
            press "Logout"
            wait 0.5
            """);
        first.Host.Session.GameServerBaseAddress = _server.Address;
        Pump.For(first.Host, OutboxCourier.RetrySeconds + 1);
        Pump.Until(first.Host, () => first.Courier!.outbox.Count == 0 && !first.Courier.IsSending, "the uploads");
        Assert.False(first.Host.Prefs.HasKey(PrefsKeys.CertificateCode));
    }

    // No signal: nothing listens on the discard port of this machine.
    private static void GoOffline(MenuSession session) => session.Host.Session.GameServerBaseAddress = "http://127.0.0.1:9";

    // The certificate is issued on the device, and the completion that asks for its code waits in the outbox: its
    // failure shows the connection-error notice again, which the level's failures had shown and the player closed.
    private static void WaitForTheFailedCompletion(MenuSession session) =>
        Pump.Until(session.Host, () => session.Host.Prefs.HasKey(PrefsKeys.CertificateDate) && !session.Courier!.IsSending &&
            session.Host.Driver.FindButton("ConnectionErrorOk") is not null, "the certificate and the failed completion");

    // Registered on the server with every level but one of the last group cleared on another device, and signed in here.
    private async Task<MenuSession> SignedInWithOneLevelLeft()
    {
        var session = new MenuSession(server: _server);
        PlayerScript.Parse(MenuScripts.ToSignIn + "include \"sign-up.txt\"\n", Path.Combine(AppContext.BaseDirectory, "scripts"))
            .Run(session.Host, session.Game, session.Writer);
        using (var http = new HttpClient())
            foreach (var level in Enumerable.Range(1, 29).Where(l => l != 25))
                (await http.PostAsync(GameServer.Url(session.Host.Session, GameServer.GameData),
                    new StringContent(ProtocolBodies.LevelReport(Won(level)), System.Text.Encoding.UTF8, "application/json"))).EnsureSuccessStatusCode();
        session.Play($"""
            press "Logout"
            wait 0.5
            type "SignInPhone" "{Phone}"
            press "Sign in"
            wait-server
            press "SignInContinue"
            wait 0.5
            """);
        return session;
    }

    private static LevelReport Won(int level)
    {
        var won = $"2026-11-{level:00} 10:00:00";
        return new("Asha Devi", Phone, level, 60, 5, won, 1, 1, 1, 0, 2, "", 0, "", 1, 1, 1, 0, 2, won);
    }
}
