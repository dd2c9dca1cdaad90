using Tulvo.Game.Devtools;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Online;

/// <summary>
/// The game's online side against the real game server on loopback, on a real SQLite file, with the
/// player's store in a real data folder: what one device sends, another device gets back.
/// </summary>
public sealed class OnlineEndToEndTests : IDisposable
{
    private const string Phone = "9123456780";
    /// <summary>
    /// xUnit builds a new instance for each test, so the random suffix gives each one its own
    /// folder tree and no progress leaks between them.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tulvo-online-e2e-" + Guid.NewGuid().ToString("N"));
    private readonly RealGameServer _server = new();

    /// <summary>
    /// The workbook has to be installed before a Device is built, because its LevelLauncher is
    /// given this content folder.
    /// </summary>
    public OnlineEndToEndTests() => SampleTasks.Workbook(3).Install(Content);

    private string Content => Path.Combine(_root, "content");

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>A fresh run of the game on a device whose data folder is the given one.</summary>
    private sealed class Device
    {
        public Device(string dataFolder, string content, string serverAddress)
        {
            Prefs = new JsonPrefsFile(dataFolder);
            Host = new HeadlessHost(Prefs);
            Host.Session.GameServerBaseAddress = serverAddress;
            Host.Spreadsheets = LevelWorkbookBuilder.Store(content);
            Screens = new AccountScreens(Host, Path.Combine(dataFolder, UploadOutbox.FolderName));
            Launcher = new LevelLauncher(Host, content, Screens.Courier);
        }

        public JsonPrefsFile Prefs { get; }
        public HeadlessHost Host { get; }
        public AccountScreens Screens { get; }
        public LevelLauncher Launcher { get; }

        public void Play(string script) => PlayerScript.Parse(script).Run(Host, Launcher, TextWriter.Null);

        /// <summary>
        /// Both conditions matter: an empty queue alone could be seen while a sending round is
        /// still finishing.
        /// </summary>
        public void WaitForOutbox() => Pump.Until(Host, () => Screens.Courier.outbox.Count == 0 && !Screens.Courier.IsSending, "the outbox to empty");

        /// <summary>
        /// The submit button becomes usable once the server has answered that the phone is free, so
        /// submitting has to wait for it. The name holds Hindi letters and quotation marks to carry
        /// both through JSON, the database and the restore.
        /// </summary>
        public void Register()
        {
            Screens.FillForm(name: "आशा \"Didi\"", phone: Phone);
            Pump.Until(Host, () => Screens.Api.subMitButton!.Interactable, "the lookup of the new phone");
            Screens.Form.SubmitData();
            Pump.Until(Host, () => Screens.MainMenu.IsShown, "the registration");
        }

        /// <summary>
        /// The spinner going out marks the end of the lookup and restore. Draining the outbox
        /// afterwards covers anything the sign-in itself queued.
        /// </summary>
        public void SignIn()
        {
            Screens.Api.CheckUserForSignIn(Phone);
            Pump.Until(Host, () => !Screens.Api.spinningBall!.ActiveSelf, "the sign-in");
            WaitForOutbox();
        }
    }

    [Fact]
    public void A_level_played_after_registering_is_restored_on_a_fresh_device_with_its_totals()
    {
        var first = new Device(Path.Combine(_root, "device-1"), Content, _server.Address);
        first.Register();
        first.Play(TaskScripts.ToSuccess(3));
        Assert.Equal(100, first.Host.Prefs.GetInt("3"));
        first.WaitForOutbox();

        var second = new Device(Path.Combine(_root, "device-2"), Content, _server.Address);
        Assert.False(second.Host.Prefs.HasKey("3"));
        second.SignIn();

        Assert.Equal(("आशा \"Didi\"", Phone), (second.Host.Session.full_name, second.Host.Session.phoneNo));
        Assert.Equal(("Rajasthan", "Jaipur"), (second.Host.Session.state, second.Host.Session.district));
        Assert.Equal(100, second.Host.Prefs.GetInt("3"));
        Assert.Equal(100, second.Host.Prefs.GetInt(PrefsKeys.TotalScore));
        Assert.Equal(1, second.Host.Prefs.GetInt(PrefsKeys.CompletedLevels));
        // What the restore wrote is in the data folder, not only in memory.
        second.Prefs.EndOfFrame();
        var reopened = new JsonPrefsFile(Path.Combine(_root, "device-2"));
        Assert.Equal(100, reopened.GetInt("3"));
    }

    [Fact]
    public void Reports_of_a_level_that_ends_while_the_server_is_down_arrive_once_it_is_back()
    {
        var device = new Device(Path.Combine(_root, "device"), Content, _server.Address);
        device.Register();
        device.Play(TaskScripts.ToDiagnosis(3));

        _server.Stop();
        device.Play(TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder + "wait 5.2\n");
        Pump.Until(device.Host, () => device.Screens.Courier.LastRoundFailed, "the failed upload");
        Assert.True(device.Screens.Api.connectionErrorPage!.IsShown);
        // The level report, the statistics summary and the level's choices.
        Assert.Equal(3, device.Screens.Courier.outbox.Count);

        _server.Restart();
        Pump.For(device.Host, OutboxCourier.RetrySeconds + 1);
        device.WaitForOutbox();

        // Another device signing in now finds the level.
        var other = new Device(Path.Combine(_root, "other"), Content, _server.Address);
        other.SignIn();
        Assert.Equal(100, other.Host.Prefs.GetInt("3"));
    }
    [Fact]
    public async Task Completing_the_last_group_on_the_map_dates_the_certificate_that_a_fresh_device_restores()
    {
        var first = new MenuSession(server: _server);
        PlayerScript.Parse(MenuScripts.ToSignIn + "include \"sign-up.txt\"\n", Path.Combine(AppContext.BaseDirectory, "scripts"))
            .Run(first.Host, first.Game, first.Writer);
        // Every level but one of the last group was cleared earlier, on another device.
        using (var http = new HttpClient())
            foreach (var level in Enumerable.Range(1, 29).Where(l => l != 25))
                (await http.PostAsync(GameServer.Url(first.Host.Session, GameServer.GameData), new StringContent(ProtocolBodies.LevelReport(Report(level)), System.Text.Encoding.UTF8, "application/json"))).EnsureSuccessStatusCode();
        first.Play($"""
            press "Logout"
            wait 0.5
            type "SignInPhone" "{SignUpPhone}"
            press "Sign in"
            wait-server
            press "SignInContinue"
            wait 0.5
            """);
        first.Host.Clock.Now = new DateTime(2026, 12, 17, 21, 5, 9);

        first.WinFromMenu(25);
        Pump.Until(first.Host, () => first.Courier!.outbox.Count == 0 && !first.Courier.IsSending, "the uploads");

        var second = new MenuSession(server: _server);
        second.Play(MenuScripts.ToSignIn + $"""
            type "SignInPhone" "{SignUpPhone}"
            press "Sign in"
            wait-server
            """);
        // The moment the map found the group complete, a few seconds of play after 21:05:09, kept as the server has it (the
        // 12-hour clock); the certificate shows the day as a certificate earned on the device does.
        Assert.Matches(@"^2026-12-17 09:05:\d\d$", second.Host.Prefs.GetString(PrefsKeys.CertificateDate));
        Assert.Equal("Dec-17-2026", second.Parts.Certificate.date!.Text);
        second.Play($"""
            press "SignInContinue"
            wait 0.5
            {MenuScripts.ToMap}
            expect-level 25 cleared
            """);
    }

    private const string SignUpPhone = "9876543210";

    // A won level: the game stamps the scenario and management completions in the same step.
    private static LevelReport Report(int level)
    {
        // The level doubles as the day of the month, so level 7 gives 2026-11-07 10:00:00.
        // November has 30 days, which covers levels 1 to 29; a level above 30 would make an
        // impossible date.
        var won = $"2026-11-{level:00} 10:00:00";
        return new("Asha Devi", SignUpPhone, level, 60, 5, won, 1, 1, 1, 0, 2, "", 0, "", 1, 1, 1, 0, 2, won);
    }
}
