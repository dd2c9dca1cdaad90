using Tulvo.Game.Devtools;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Support;

/// <summary>
/// A launch of the whole game on the shipped content: the menu scene from the title on. A second
/// session given the first one's store is the next launch on the same device.
/// </summary>
public sealed class MenuSession
{
    public const string LastPlayerName = "Asha Worker";
    public const string LastPlayerPhone = "9876543210";

    /// <summary>Without a server no game server answers; with one, the uploads go through an outbox in memory.</summary>
    /// <param name="assessmentCode">The settings' assessment code; none offers no assessment.</param>
    public MenuSession(IPrefs? store = null, bool developer = false, RealGameServer? server = null, string? assessmentCode = null)
    {
        Store = store ?? new MemoryPrefs();
        Host = new HeadlessHost(Store);
        Host.Session.GameServerBaseAddress = server?.Address ?? "";
        Reminders = new RecordingScheduler();
        Host.Notifications = Reminders;
        Host.Spreadsheets = new XlsxSpreadsheetStore(ShippedContent.Folder(), Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        Uploader = new CountingUploader();
        Game = MenuSceneLayout.Build(Host, ShippedContent.Folder(), Uploader, developer, server is null ? null : new UploadOutbox(null), assessmentCode);
    }

    public IPrefs Store { get; }
    public HeadlessHost Host { get; }
    public MenuGame Game { get; }
    public CountingUploader Uploader { get; }
    public RecordingScheduler Reminders { get; }
    public HostDriver Driver => Host.Driver;
    public MenuSceneParts Parts => Game.Parts;

    /// <summary>The outbox's courier, when the session talks to a server.</summary>
    public OutboxCourier? Courier => Parts.Manager.GetComponent<OutboxCourier>();

    private readonly StringWriter _output = new();

    public string Output => _output.ToString();

    public TextWriter Writer => _output;

    public void Play(string script) => PlayerScript.Parse(script).Run(Host, Game, _output);

    /// <summary>From the title through the disclaimer and the sign-in page to the main menu, as the player last signed in here with no server.</summary>
    public void ToMainMenu()
    {
        RememberLastPlayer();
        Play(MenuScripts.ToMainMenu);
    }

    /// <summary>This device knew <see cref="LastPlayerName"/>, so without a server they may go on offline.</summary>
    public void RememberLastPlayer()
    {
        if (Store.HasKey(PrefsKeys.PhoneNo)) return;
        Store.SetString(PrefsKeys.FullName, LastPlayerName);
        Store.SetString(PrefsKeys.PhoneNo, LastPlayerPhone);
    }

    /// <summary>
    /// From the main menu: opens the level's group on the map, starts the level by its button and
    /// wins it at once (as the plan's shortcut does), then goes back to the map from the success screen.
    /// Offline, the level's uploads fail first and their connection-error notice is closed.
    /// </summary>
    public void WinFromMenu(int level, bool offline = false)
    {
        Play(MenuScripts.ToMap + $"""
            wait 3.2
            press "{LevelMapLayout.MapButtonName(Progression.LevelGroups.Of(level))}"
            wait 0.5

            """);
        WinShownLevel(level, offline);
    }

    /// <summary>Starts the level by its button in the group panel that is showing, wins it at once and goes back to the map.</summary>
    public void WinShownLevel(int level, bool offline = false)
    {
        Play($"""
            press "{level}"
            wait 1.5

            """);
        Host.Scenes.SelectMany(s => s.AllObjects())
            .Select(o => o.GetComponent<Tasks.DefinitiveManagementScreenCreator>())
            .OfType<Tasks.DefinitiveManagementScreenCreator>()
            .First(p => p.Owner.Name == DefinitiveManagementLayout.ScreenName)
            .TextScenarioComplete();
        Host.Frame();
        if (offline)
        {
            Pump.Until(Host, () => Courier!.LastRoundFailed && !Courier.IsSending, "the failed uploads");
            Play("press \"ConnectionErrorOk\"\n");
        }
        Play($"""
            press "{OutcomeLayouts.Success}Button"
            wait 0.5

            """);
    }

    /// <summary>From the map back to the main menu.</summary>
    public void MapToMenu()
    {
        foreach (var group in Parts.Groups)
            if (group.Owner.GetComponentInParent<Platform.Ui.ScreenPanel>() is { IsShown: true } panel) panel.Hide(false);
        Play($"""
            press "{LevelMapLayout.MenuButtonName}"
            wait 0.5

            """);
    }

    /// <summary>The next launch on the same device.</summary>
    public MenuSession Relaunch() => new(Store);
}
