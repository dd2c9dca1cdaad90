using Tulvo.Game.Cards;
using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tasks;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>A level played from the hub through the investigation and its tests to the diagnosis, as a player would.</summary>
public sealed class InvestigationFlowTests : IDisposable
{
    private const string ToInvestigation = """
        level 3
        wait 0.5
        press "Read the case"
        expect "Asha is 32 weeks pregnant"
        press "CaseBack"
        wait 0.5
        press "Start investigation"
        wait 0.5
        expect "Investigation"
        """;

    private readonly LevelSession _game = new(SampleLevel.Workbook(3));

    public void Dispose() => _game.Dispose();

    private InvestigationScreenCreator Investigation => _game.Find<InvestigationScreenCreator>();

    private int MiddleCard => _game.Find<CardSwipePanel>().middleCard!.GetComponent<SwipeCard>()!.cardId;

    [Fact]
    public void The_hub_opens_one_step_after_the_other()
    {
        _game.Play("""
            level 3
            wait 0.5
            expect "Asha Devi"
            expect "10:00"
            """);
        Assert.True(_game.Driver.FindButton("Read the case")!.Interactable);
        Assert.False(_game.Driver.FindButton("Start investigation")!.Interactable);
        Assert.False(_game.Driver.FindButton("Skip investigation")!.Interactable);
        Assert.False(_game.Driver.FindButton("Make a diagnosis")!.Interactable);

        _game.Play("""
            press "Read the case"
            expect "Case scenario"
            press "CaseBack"
            wait 0.5
            """);
        Assert.True(_game.Driver.FindButton("Start investigation")!.Interactable);
        Assert.True(_game.Driver.FindButton("Skip investigation")!.Interactable);
        Assert.False(_game.Driver.FindButton("Make a diagnosis")!.Interactable);
        Assert.True(_game.Find<PaitentProfileCreator>().gameStarted);
    }

    [Fact]
    public void The_skip_locked_by_starting_the_investigation_reads_as_locked()
    {
        _game.Play(ToInvestigation);

        var skip = _game.Object("SkipInvestigation");
        Assert.False(skip.GetComponent<Platform.Widgets.ButtonElement>()!.Interactable);
        Assert.Equal((Scenes.Shared.Theme.Disabled, Scenes.Shared.Theme.OnDisabled),
            (skip.GetComponent<Platform.Widgets.ImageElement>()!.Color, skip.GetComponentInChildren<Platform.Widgets.TextElement>()!.Color));
    }

    [Fact]
    public void Steps_picked_in_order_with_mistakes_on_the_way()
    {
        _game.Play(ToInvestigation);
        Assert.Equal(SampleLevel.BpCheck, MiddleCard);

        // Step 2's card while step 1 is due: the message of the step now due, wrong points, one wrong choice.
        _game.Play("""
            press "Choose"
            wait 0.3
            expect "Wrong: start with the blood"
            press "CloseDoctor"
            wait 1
            """);
        Assert.Equal(-5, _game.Host.Session.Score);
        // The bar reads the loss as the panel does, with a minus sign.
        Assert.Equal("−5", _game.Object("ScoreText").Require<Platform.Widgets.TextElement>().Text);
        Assert.Equal(1, _game.Host.Session.WCICount);
        Assert.Equal(0, Investigation.noOfCardsChoosen);
        Assert.Empty(Investigation.selectedCards);

        // A card that is no step: the wrong message at its place in the deck.
        _game.Play("""
            swipe left
            wait 1
            press "Choose"
            wait 0.3
            expect "Wrong: no X-ray"
            press "CloseDoctor"
            wait 1
            swipe right
            wait 0.6
            swipe right
            wait 1
            """);
        Assert.Equal(SampleLevel.BloodTest, MiddleCard);
        Assert.Equal(-10, _game.Host.Session.Score);

        _game.Play("""
            press "Choose"
            wait 0.3
            expect "Right: blood first"
            press "CloseDoctor"
            wait 1
            expect "Blood test"
            """);
        Assert.Equal(0, _game.Host.Session.Score);
        Assert.Equal(1, _game.Host.Session.RCICount);
        Assert.Equal(1, Investigation.noOfCardsChoosen);
        Assert.Equal("green-label", LabelLook(0));
        Assert.Equal("pink-label", LabelLook(1));

        // The accepted card again: no feedback, no count; the deck comes back after 2 s.
        var logBefore = _game.Host.Log.Lines.Count;
        _game.Play("""
            press "Choose"
            wait 0.3
            expect-not "Right: blood first"
            wait 2
            """);
        Assert.Equal(0, _game.Host.Session.Score);
        Assert.Equal((1, 2), (_game.Host.Session.RCICount, _game.Host.Session.WCICount));
        Assert.Contains(" card return called ", _game.Host.Log.Lines.Skip(logBefore));
        Assert.True(_game.Driver.FindButton("Choose") is not null);

        _game.Play("""
            swipe left
            wait 1
            press "Choose"
            wait 0.3
            expect "Right: then the BP"
            press "CloseDoctor"
            wait 1
            expect-not "Choose"
            """);
        Assert.Equal(2, Investigation.noOfCardsChoosen);
        Assert.Equal("green-label", LabelLook(1));
        Assert.Equal(0, _game.Find<CardSwipePanel>().Owner.GetComponent<Platform.Widgets.GroupOpacity>()!.Alpha);
        Assert.NotNull(_game.Driver.FindButton("Start step 1"));
        Assert.Equal(new[] { SampleLevel.BloodTest, SampleLevel.BpCheck }, Investigation.selectedCards);
    }

    [Fact]
    public void Tests_run_produce_reports_in_order_and_open_the_diagnosis()
    {
        PickBothSteps();
        _game.Play("""
            press "Start step 1"
            wait 1.5
            expect "Haemoglobin"
            expect "Blood group"
            press "Start Blood group"
            wait 0.3
            expect "Not needed now"
            press "CloseDoctor"
            wait 0.5
            expect "Wrong test"
            """);
        Assert.Equal(15, _game.Host.Session.Score);
        Assert.Equal(1, _game.Host.Session.WCICount);
        Assert.False(_game.Driver.FindButton("Start step 1") is not null);

        _game.Play("""
            press "Start Haemoglobin"
            wait 0.3
            expect "Good: Hb tells us about anaemia"
            press "CloseDoctor"
            wait 3
            expect "Hb 11 g/dl"
            press "TestsBack"
            wait 0.5
            expect "Tests done"
            press "Start step 2"
            wait 0.5
            press "Start Urine protein"
            wait 0.3
            press "CloseDoctor"
            wait 3
            expect "Protein ++"
            press "TestsBack"
            wait 0.5
            expect "All tests done"
            press "InvestigationContinue"
            wait 0.5
            press "Make a diagnosis"
            wait 0.5
            press "Reports"
            expect "Hb 11 g/dl"
            expect "Protein ++"
            expect "Proceed to diagnosis"
            """);
        Assert.Equal(new[] { "Haemoglobin\n", "Hb 11 g/dl", "Urine protein\n", "Protein ++" }, _game.Host.Session.allGeneratedReports);
        Assert.Equal(new[] { "Hb 11 g/dl", "Protein ++" }, _game.Host.Session.allGeneratedReportsForTTS);
        // Each report is its name above its result, a blank line before the next.
        Assert.Equal("Haemoglobin\nHb 11 g/dl\n\nUrine protein\nProtein ++", _game.Find<ScenarioAndReportsScreenCreator>().reportsText!.Text);
        Assert.Equal(35, _game.Host.Session.Score);
        Assert.Equal((4, 1), (_game.Host.Session.RCICount, _game.Host.Session.WCICount));
        Assert.Equal((4, 3), (_game.Host.Session.TotalCorrectChoiceInvestigation, _game.Host.Session.TotalWrongChoiceInvestigation));
        Assert.Equal("2026-03-14 09:30:", _game.Host.Session.investigation_time_completion![..17]);
    }

    [Fact]
    public void Wrong_tests_cannot_be_run_and_a_started_test_cannot_be_started_twice()
    {
        PickBothSteps();
        _game.Play("""
            press "Start step 1"
            wait 1.5
            press "Start Blood group"
            wait 0.3
            press "CloseDoctor"
            wait 0.5
            press "Start Haemoglobin"
            wait 0.3
            press "CloseDoctor"
            wait 0.5
            """);
        Assert.False(_game.Driver.FindButton("Start Blood group")!.Interactable);
        Assert.False(_game.Driver.FindButton("Start Haemoglobin")!.Interactable);
        Assert.Equal((1, 1), (_game.Host.Session.RCICount - 2, _game.Host.Session.WCICount));
    }

    [Fact]
    public void Skipping_the_investigation_opens_the_diagnosis_and_locks_the_investigation()
    {
        _game.Play("""
            level 3
            wait 0.5
            press "Read the case"
            press "CaseBack"
            wait 0.5
            press "Skip investigation"
            wait 0.5
            expect "You will go straight to the diagnosis."
            press "Yes, skip"
            wait 0.5
            """);
        Assert.False(_game.Driver.FindButton("Start investigation")!.Interactable);
        Assert.False(_game.Driver.FindButton("Skip investigation")!.Interactable);
        Assert.True(_game.Driver.FindButton("Make a diagnosis")!.Interactable);
    }

    private void PickBothSteps()
    {
        _game.Play(ToInvestigation + "\n" + Scripts.PickBothSteps);
        Assert.Equal(2, Investigation.noOfCardsChoosen);
    }

    private string? LabelLook(int step) =>
        Investigation.lableList[step].Children[1].GetComponent<Platform.Widgets.ImageElement>()!.Sprite?.Name;
}
