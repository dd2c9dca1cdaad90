using Tulvo.Game.Devtools;
using Tulvo.Game.Online;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;

namespace Tulvo.Game.Tests.Support;

/// <summary>
/// A player one level short of the certificate: registered on the real game server with every level of the
/// certificate's groups but <see cref="Level"/> cleared on another device, and signed in on a new launch here.
/// </summary>
public static class OneLevelLeft
{
    public const string Phone = "9876543210";
    public const string Name = "Asha Devi";
    public const int Level = 25;

    /// <summary>From the certificate shown at the last level's end, with the connection-error notice over it, to the sign-in page.</summary>
    public const string CertificateToSignOut = """
        press "ConnectionErrorOk"
        press "FinalClose"
        wait 0.5
        press "GroupToMap"
        wait 0.5
        press "MapToMenu"
        wait 0.5
        press "Logout"
        wait 0.5

        """;

    /// <param name="through">The address the game speaks to, when not the server's own (a gateway in front of it).</param>
    public static async Task<MenuSession> SignedIn(RealGameServer server, string? through = null)
    {
        var session = new MenuSession(server: server);
        if (through is not null) session.Host.Session.GameServerBaseAddress = through;
        PlayerScript.Parse(MenuScripts.ToSignIn + "include \"sign-up.txt\"\n", Path.Combine(AppContext.BaseDirectory, "scripts"))
            .Run(session.Host, session.Game, session.Writer);
        using (var http = new HttpClient())
            foreach (var level in Enumerable.Range(1, 29).Where(l => l != Level))
                (await http.PostAsync(server.Address + GameServer.GameData,
                    new StringContent(ProtocolBodies.LevelReport(Won(level)), System.Text.Encoding.UTF8, "application/json"))).EnsureSuccessStatusCode();
        session.Play("""
            press "Logout"
            wait 0.5

            """ + MenuScripts.SignIn(Phone));
        return session;
    }

    /// <summary>No signal: nothing listens on the discard port of this machine.</summary>
    public static void GoOffline(MenuSession session) => session.Host.Session.GameServerBaseAddress = "http://127.0.0.1:9";

    /// <summary>
    /// The certificate is issued on the device, and the completion that asks for its code waits in the outbox: its
    /// failure shows the connection-error notice again, which the level's failures had shown and the player closed.
    /// </summary>
    public static void WaitForTheFailedCompletion(MenuSession session) =>
        Pump.Until(session.Host, () => session.Host.Prefs.HasKey(PrefsKeys.CertificateDate) && !session.Courier!.IsSending &&
            session.Host.Driver.FindButton("ConnectionErrorOk") is not null, "the certificate and the failed completion");

    private static LevelReport Won(int level)
    {
        var won = $"2026-11-{level:00} 10:00:00";
        return new(Name, Phone, level, 60, 5, won, 1, 1, 1, 0, 2, "", 0, "", 1, 1, 1, 0, 2, won);
    }
}
