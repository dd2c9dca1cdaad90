using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Session;
using Tulvo.Game.Tasks;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests;

/// <summary>The definitive-management plan: picks out of turn, cards already placed, the details panel and the partograph's graph.</summary>
public sealed class PlanTests : IDisposable
{
    private readonly LevelSession _game;

    public PlanTests()
    {
        var book = SampleTasks.Workbook(3, 24, 25);
        book.Card(Partograph, "Partograph");
        foreach (var level in new[] { 24, 25 })
            book.Level(level, WorksheetLayout.LevelColumns.DefinitiveDeckCount, 4, SampleTasks.LoadingDose, Partograph, SampleTasks.ReferToFru, SampleTasks.Discharge);
        _game = new LevelSession(book);
    }

    private const int Partograph = WorksheetLayout.Cards.Partograph;

    public void Dispose() => _game.Dispose();

    private DefinitiveManagementScreenCreator Plan =>
        _game.FindAll<DefinitiveManagementScreenCreator>().First(p => p.Owner.Name == DefinitiveManagementLayout.ScreenName);

    private int Middle => Plan.cardSwipePanel!.middleCard!.GetComponent<SwipeCard>()!.cardId;

    private static string ToPlan(int level) => TaskScripts.ToDiagnosis(level) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium");

    [Theory]
    [InlineData("", "Wrong: the loading dose first")]
    [InlineData("swipe left\nwait 1\nswipe left\nwait 1\n", "Wrong: never discharge")]
    public void A_wrong_pick_explains_the_step_due_or_the_card_and_changes_no_step(string turns, string message)
    {
        _game.Play(ToPlan(3) + turns + "press \"ChooseDefinitive\"\nwait 0.3\n");

        _game.Driver.AssertShowing(message);
        Assert.Equal((1, 1), (_game.Host.Session.WCMCount, _game.Host.Session.RCMCount));
        Assert.Equal(0, Plan.noOfCardsChoosen);
        Assert.Empty(Plan.selectedCards);
        Assert.Equal("Plan 1", Plan.lableList[0].GetComponentInChildren<Platform.Widgets.TextElement>()!.Text);
    }

    [Fact]
    public void A_right_pick_names_its_step_and_marks_the_next_as_due()
    {
        _game.Play(ToPlan(3) + "swipe right\nwait 1\npress \"ChooseDefinitive\"\nwait 0.3\npress \"CloseDoctor\"\nwait 1\n");

        _game.Driver.AssertShowing("Loading dose");
        Assert.Equal(1, Plan.noOfCardsChoosen);
        Assert.Equal("green-label", Plan.lableList[0].Children[0].GetComponent<Platform.Widgets.ImageElement>()!.Sprite!.Name);
        Assert.Equal("pink-label", Plan.lableList[1].Children[0].GetComponent<Platform.Widgets.ImageElement>()!.Sprite!.Name);
    }

    [Fact]
    public void A_card_already_placed_is_not_judged_and_the_deck_comes_back()
    {
        _game.Play(ToPlan(3) + "swipe right\nwait 1\npress \"ChooseDefinitive\"\nwait 0.3\npress \"CloseDoctor\"\nwait 1\n");
        Assert.Equal(SampleTasks.LoadingDose, Middle);
        var score = _game.Host.Session.Score;

        _game.Play("press \"ChooseDefinitive\"\nwait 2.6\n");

        Assert.Equal((2, 0, 1), (_game.Host.Session.RCMCount, _game.Host.Session.WCMCount, Plan.noOfCardsChoosen));
        Assert.Equal(score, _game.Host.Session.Score);
        Assert.False(_game.Host.Panels.Find(DoctorPanelLayout.ScreenName, "Hospital").Single().IsShown);
        _game.Driver.AssertShowing("Loading dose");
    }

    [Fact]
    public void Once_every_step_is_placed_a_pick_judges_nothing_and_one_end_runs()
    {
        _game.Play(ToPlan(3) + TaskScripts.PlanInOrder);
        var counters = (_game.Host.Session.RCMCount, _game.Host.Session.WCMCount);

        Assert.False(Plan.ChooseDefinitiveManagementCard());
        _game.Host.Advance(6);

        Assert.Equal(counters, (_game.Host.Session.RCMCount, _game.Host.Session.WCMCount));
        Assert.Equal(1, _game.Host.Session.sucessfull);
        Assert.Equal(1, _game.Host.Prefs.GetInt(GameManager.NoOfCompletedLevels));
    }

    [Fact]
    public void The_details_panel_shows_the_middle_card_and_the_deck_swipes_again_after_it()
    {
        _game.Play(ToPlan(3) + """
            press "Details"
            wait 0.5
            expect "Lower the BP"
            expect "Nifedipine 10 mg"
            """);
        var swipe = Plan.Owner.GetComponentInChildren<FingerSwipe>()!;
        Assert.False(swipe.switchedOn);
        Assert.Null(_game.Driver.FindButton(DefinitiveManagementLayout.PlottingButtonName));

        _game.Play("press \"DetailsBack\"\nwait 0.5\nswipe right\nwait 1\n");

        Assert.True(swipe.switchedOn);
        Assert.Equal(SampleTasks.LoadingDose, Middle);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void Only_level_25_offers_the_partograph_graph_in_the_details_of_the_partograph(int level, bool offered)
    {
        _game.Play(ToPlan(level) + "press \"Details\"\nwait 0.5\n");

        Assert.Equal(offered, _game.Driver.FindButton(DefinitiveManagementLayout.PlottingButtonName) is not null);
        if (!offered) return;
        _game.Play("press \"PlotGraph\"\nwait 0.05\n");
        var graph = _game.Object(PartographLayout.ScreenName);
        Assert.True(graph.GetComponent<ScreenPanel>()!.IsShown);
        Assert.Equal(PartographLayout.DrawingOrder, graph.GetComponent<Platform.Widgets.CanvasLayer>()!.SortingOrder);
        _game.Host.Advance(0.1f);
        Assert.Equal(DefinitiveManagementScreenCreator.GraphDrawingOrder, graph.GetComponent<Platform.Widgets.CanvasLayer>()!.SortingOrder);
        _game.Driver.AssertShowing("Partograph");
    }
}
