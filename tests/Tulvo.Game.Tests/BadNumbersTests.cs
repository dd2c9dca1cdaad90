using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Scenario;
using Tulvo.Game.Tasks;
using Tulvo.Game.Tests.Support;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;
using Level = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Tulvo.Game.Session;

namespace Tulvo.Game.Tests;

/// <summary>
/// Numbers in a workbook that no layout can hold: the level still opens, the work stays bounded by
/// the layout's runs, and the log names the cell once.
/// </summary>
public sealed class BadNumbersTests
{
    private static LevelSession Open(Action<LevelWorkbookBuilder> edit, string until = "hub")
    {
        var book = SampleTasks.Workbook(3);
        edit(book);
        var game = new LevelSession(book);
        game.Play(until switch
        {
            "tests" => Scripts.ToInvestigation(3) + Scripts.PickBothSteps + "press \"Start step 1\"\nwait 1.5\n",
            "plan" => TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium"),
            _ => "level 3\nwait 3",
        });
        return game;
    }

    private static string Logged(LevelSession game, string cell) =>
        Assert.Single(game.Host.Log.Lines, l => l.Contains(cell, StringComparison.Ordinal));

    [Theory]
    [InlineData(Columns.InvestigationDeckCount, 100_000, "Y5", "hub", Columns.MaxInvestigationDeck)]
    [InlineData(Columns.InvestigationDeckCount, -4, "Y5", "hub", 0)]
    [InlineData(Columns.DefinitiveDeckCount, 100_000, "IF5", "plan", Columns.MaxDefinitiveDeck)]
    public void A_deck_count_beyond_its_run_reads_the_run_and_is_logged_once(int column, int count, string cell, string until, int cards)
    {
        using var game = Open(book => book.Level(3, column, count), until);
        var deck = game.FindAll<CardSwipePanel>().First(d => d.coulmnToStartGettingData == column);
        Assert.Equal(cards, deck.cardIdList.Count);
        Assert.Contains("room for", Logged(game, cell));
    }

    [Theory]
    [InlineData(Level.StepCount, "R5", "hub")]
    [InlineData(Level.FirstStepBlock, "AL5", "tests")]
    [InlineData(Columns.DefinitiveStepCount, "JA5", "plan")]
    public void Step_and_test_counts_are_bounded_by_their_runs(int column, string cell, string until)
    {
        using var game = Open(book => book.Level(3, column, 1_000_000), until);
        Assert.InRange(game.Find<InvestigationScreenCreator>().listOfCardIDinOrder.Count, 0, Columns.MaxInvestigationSteps);
        Assert.All(game.FindAll<TestsAndExaminationScreenCreator>(), t => Assert.InRange(t.cardIdList.Count, 0, WorksheetLayout.StepBlock.MaxTests));
        Assert.All(game.FindAll<DefinitiveManagementScreenCreator>(), d => Assert.InRange(d.listOfCardIDinOrder.Count, 0, Columns.MaxDefinitiveSteps));
        Assert.Contains("room for", Logged(game, cell));
    }

    [Fact]
    public void A_card_id_beyond_the_card_worksheet_makes_no_pictures_for_it()
    {
        using var game = Open(book => book.Card(2_000_000_000, "Huge"));
        Assert.InRange(game.Find<CardSwipePanel>().imageHolder!.InvestigationCards.Count, 1, WorksheetLayout.Cards.Capacity);
        Assert.Contains("2000000000", Logged(game, "2000000000"));
    }

    [Fact]
    public void A_time_limit_too_large_to_count_down_plays_without_a_countdown()
    {
        using var game = Open(book => book.Level(3, Level.TimeLimitMinutes, int.MaxValue));
        var patient = game.Find<PaitentProfileCreator>();
        Assert.Equal(PaitentProfileCreator.NoCountdownSeconds, patient.timeValue);
        game.Play("press \"Read the case\"\npress \"CaseBack\"\nwait 2");
        Assert.Equal(0, game.Host.Session.patientCritical);
        Assert.Contains("without a countdown", Logged(game, "time limit"));
    }

    [Theory]
    [InlineData(Columns.InvestigationDeckCount, "Y5", "hub")]
    [InlineData(Columns.DefinitiveDeckCount, "IF5", "plan")]
    public void A_one_card_deck_is_logged_as_one_the_player_cannot_pick_from(int column, string cell, string until)
    {
        using var game = Open(book => book.Level(3, column, 1), until);
        Assert.Contains("one card", Logged(game, cell));
    }
}
