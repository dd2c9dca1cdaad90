/*
 * Follows the certificate's code from a level won offline to the server's answer and on to a
 * second session. Both tests win level 25, the one level left, without a connection, wait until
 * the upload has failed, then restore the address and let the courier retry. One then reads the
 * code from the page and the preferences and signs in elsewhere; the other signs out before
 * reconnecting and expects no code to be stored. The server belongs to the test instance, which
 * xUnit creates anew for each test.
 */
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
    private const string Phone = OneLevelLeft.Phone;
    /// <summary>
    /// Passed to the server as its public address and expected at the start of the check link; the
    /// game itself talks to the loopback address in _server.Address.
    /// </summary>
    private const string PublicAddress = "https://tulvo.example.org";
    private readonly RealGameServer _server = new("--Tulvo:PublicAddress", PublicAddress);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Three groups of four digits or capitals, then two characters that may also be one of * ~ $
    /// =. So "AB12-CD34-EF56-7*" matches, while lower case or a missing hyphen does not.
    /// </summary>
    [GeneratedRegex("^[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z*~$=]{2}$")]
    private static partial Regex CodeShape();

    [Fact]
    public async Task A_certificate_earned_offline_says_code_pending_until_the_server_answers_and_a_restore_brings_the_code_back()
    {
        var first = await OneLevelLeft.SignedIn(_server);
        OneLevelLeft.GoOffline(first);
        first.WinFromMenu(25, offline: true);
        // Waiting for the failure makes the pending text below the result of a failed upload, not
        // of a request still on its way.
        OneLevelLeft.WaitForTheFailedCompletion(first);

        var page = first.Parts.Certificate;
        Assert.Equal(Certificate.CodePending, page.certificateCode!.Text);
        Assert.False(page.checkCode!.Owner.ActiveSelf);

        first.Host.Session.GameServerBaseAddress = _server.Address;
        // One second more than the courier's retry interval, so that a retry falls due; the next
        // line then waits for an empty outbox and for the sending to end.
        Pump.For(first.Host, OutboxCourier.RetrySeconds + 1);
        Pump.Until(first.Host, () => first.Courier!.outbox.Count == 0 && !first.Courier.IsSending, "the uploads");
        var code = page.certificateCode.Text ?? "";
        Assert.Matches(CodeShape(), code);
        Assert.True(page.checkCode.Owner.ActiveSelf);
        var check = first.Host.Prefs.GetString(PrefsKeys.CertificateCheck);
        Assert.StartsWith($"{PublicAddress}/check/{code}?", check);
        // The sprite's name is derived from the link, so comparing names ties the picture to this
        // very link without reading the image.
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
        // Only the part before the question mark is compared, so the query of the link may differ
        // between the two devices.
        Assert.Equal((code, check.Split('?')[0]), (restored.GetString(PrefsKeys.CertificateCode), restored.GetString(PrefsKeys.CertificateCheck).Split('?')[0]));
        second.Host.Driver.AssertShowing(code);
        Assert.True(second.Parts.Certificate.checkCode!.Owner.ActiveSelf);
    }

    [Fact]
    public async Task A_completion_answered_after_its_player_signed_out_gives_the_next_player_no_code()
    {
        var first = await OneLevelLeft.SignedIn(_server);
        OneLevelLeft.GoOffline(first);
        first.WinFromMenu(25, offline: true);
        OneLevelLeft.WaitForTheFailedCompletion(first);
        // The sign-out has to come while the completion is still in the outbox; the address is
        // restored afterwards, so the answer arrives with its player gone.
        first.Play(OneLevelLeft.CertificateToSignOut);
        first.Host.Session.GameServerBaseAddress = _server.Address;
        Pump.For(first.Host, OutboxCourier.RetrySeconds + 1);
        Pump.Until(first.Host, () => first.Courier!.outbox.Count == 0 && !first.Courier.IsSending, "the uploads");
        // The outbox is empty by now, so the completion has been sent, and a missing key means its
        // code was not stored for whoever signs in next.
        Assert.False(first.Host.Prefs.HasKey(PrefsKeys.CertificateCode));
    }
}
