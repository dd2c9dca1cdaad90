/*
 * Plays level 1 headlessly and checks which heading stands on the deck, the verdicts, the success
 * screen and the critical screen, once per language. Each test cuts its script in two with Split,
 * builds a new Game with Start and feeds it pieces through Play. The pieces of one test share a
 * host and launcher, so a later piece goes on where the earlier one stopped. AssertTitle then
 * compares the visible texts with the language's Titles.
 */
using Tulvo.Game.Devtools;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests;

/// <summary>
/// Level 1 of the shipped content played to the diagnosis deck and on down both of its roads: every
/// screen on the way is headed by its own title, in both languages, and none borrows a neighbour's.
/// </summary>
public sealed class ScreenTitleTests
{
    public static TheoryData<string, Titles> Languages => new()
    {
        { "level-1-to-success.txt", new("Diagnosis", "The right diagnosis", "Not the right diagnosis", "Case complete", "The patient is in danger", "Case and reports", "Manage and monitor") },
        { "level-1-to-success-hindi.txt", new("डायग्नोसिस", "सही डायग्नोसिस", "डायग्नोसिस सही नहीं", "केस पूरा हुआ", "मरीज़ की हालत गंभीर है", "केस और रिपोर्ट", "इलाज और निगरानी") },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_right_diagnosis_road_shows_the_deck_the_verdict_and_the_success_under_their_own_titles(string scriptFile, Titles titles)
    {
        var (toDeck, rest) = Split(scriptFile);
        var game = Start();
        Play(game, toDeck);
        AssertTitle(game.Host, titles.Deck, titles);

        Play(game, rest);
        AssertTitle(game.Host, titles.Success, titles);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_right_diagnosis_dialog_has_its_own_title(string scriptFile, Titles titles)
    {
        var (toDeck, rest) = Split(scriptFile);
        var game = Start();
        // Stops just before the line that leaves the verdict dialog, so the dialog is still open
        // when its title is checked. Were that line absent, TakeWhile would keep the whole rest.
        Play(game, toDeck + string.Join('\n', rest.Split('\n').TakeWhile(l => l != "press \"ToPatientManagement\"")) + "\n");

        AssertTitle(game.Host, titles.Right, titles);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_wrong_diagnosis_is_headed_as_one_and_so_is_the_critical_screen_after_it(string scriptFile, Titles titles)
    {
        var (toDeck, _) = Split(scriptFile);
        var game = Start();
        // Chooses at once, without the turns the script makes first, so the wrong card is still in
        // the middle.
        Play(game, toDeck + "press \"ChooseDiagnosis\"\nwait 0.5\npress \"ConfirmDiagnosisYes\"\nwait 0.5\n");
        AssertTitle(game.Host, titles.Wrong, titles);

        Play(game, "press \"ToCriticalScreen\"\nwait 1\n");
        AssertTitle(game.Host, titles.Critical, titles);
    }

    public sealed record Titles(string Deck, string Right, string Wrong, string Success, string Critical, string Reports, string Management)
    {
        /// <summary>
        /// AssertTitle wants both of these absent whatever title it looks for, so neither can be
        /// passed as the expected one.
        /// </summary>
        public IEnumerable<string> Borrowed => [Reports, Management];
    }

    private static void AssertTitle(HeadlessHost host, string title, Titles titles)
    {
        var shown = host.Driver.VisibleTexts();
        // Matches a whole visible text: "The right diagnosis" does not satisfy a search for
        // "Diagnosis".
        Assert.Contains(title, shown);
        foreach (var borrowed in titles.Borrowed) Assert.DoesNotContain(borrowed, shown);
    }

    // The script up to the diagnosis deck, just opened with a wrong card in the middle (the turns before the
    // choice bring the right one), and the rest.
    private static (string ToDeck, string AfterDeck) Split(string scriptFile)
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", scriptFile));
        var choose = Array.IndexOf(lines, "press \"ChooseDiagnosis\"");
        var deck = Array.FindLastIndex(lines, choose - 1, l => l.StartsWith("press", StringComparison.Ordinal)) + 1;
        return (string.Join('\n', lines.Take(deck)) + "\nwait 1\n", string.Join('\n', lines.Skip(deck)) + "\n");
    }

    private static Game Start()
    {
        var content = ShippedContent.Folder();
        var host = new HeadlessHost();
        host.Spreadsheets = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        return new Game(host, new LevelLauncher(host, content));
    }

    private static void Play(Game game, string script) => PlayerScript.Parse(script).Run(game.Host, game.Launcher, TextWriter.Null);

    private sealed record Game(HeadlessHost Host, LevelLauncher Launcher);
}
