using System.Collections;
using Tulvo.Game.Content;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Tasks;

/// <summary>
/// One test of a step. A right test runs for a moment and turns into its report, which joins the
/// level's reports; a wrong test is marked incorrect and cannot be run.
/// </summary>
public sealed class TestCard : UIElementCreator
{
    public const float RightTestSeconds = 1;
    public const float RunDelaySeconds = 2;
    /// <summary>The level whose partograph card offers the plotting graph, in its report and in the plan details.</summary>
    public const int PlottingLevel = 25;

    public int cardId;
    public int correctTest;
    public float timeToFinish;
    public float timeLeftToFinish;
    public bool testRunning;
    public string feedback = "";
    public TextElement? cardName;
    public TextElement? reportHeading;
    public TextElement? reportBody;
    public TextElement? ttsText;
    public ImageElement? cardImage;
    public ImageElement? timeBar;
    public SceneObject? startButton;
    public SceneObject? incorrectImage;
    public SceneObject? reportImage;
    public SceneObject? plottinButton;
    public DrScreen? drScreenScript;

    public override void SetupUI()
    {
    }

    public void StartTest()
    {
        var button = startButton?.GetComponent<ButtonElement>();
        if (correctTest == 1)
        {
            Required(drScreenScript)?.OpenDrScreen(feedback, "", null, true);
            ShowStartCaption(InterfaceText(Ui.RightTestStarted));
            Session.AddRightChoiceCountIn(GameManager.WrongChoiceInInvestigation);
            // A test that has been started cannot be started again, or its points would count twice.
            if (button is not null) button.Interactable = false;
            StartSequence(RunAfterDelay());
        }
        else
        {
            Required(drScreenScript)?.OpenDrScreen(feedback, "", null, false);
            Host.Log.Write("Wrong test ");
            incorrectImage?.SetActive(true);
            if (button is not null) button.Interactable = false;
            ShowStartCaption(InterfaceText(Ui.WrongTestStarted));
            Session.AddWrongChoiceCountIn(GameManager.WrongChoiceInInvestigation);
        }
        if (Session.Level_Id == Session.firstLevelID)
            Owner.GetComponentInParent<TestsAndExaminationScreenCreator>()?.startInvestigationTut?.SetActive(false);
    }

    private IEnumerator RunAfterDelay()
    {
        yield return Wait.Seconds(RunDelaySeconds);
        testRunning = true;
        Owner.GetComponentInChildren<AudioSource>()?.Play();
    }

    public override void Update()
    {
        if (!testRunning) return;
        timeLeftToFinish -= Host.DeltaTime;
        if (timeBar is not null) timeBar.FillAmount = 1 - timeLeftToFinish / timeToFinish;
        if (timeLeftToFinish > 0) return;
        testRunning = false;
        GenerateReport();
    }

    public void GenerateReport()
    {
        cardImage?.Owner.SetActive(false);
        reportImage?.SetActive(true);
        var plots = Session.Level_Id == PlottingLevel && cardId == WorksheetLayout.Cards.Partograph;
        plottinButton?.SetActive(plots);
        // The card is made from a template after the level's screens were handed their content, so it labels the button itself.
        if (plots && plottinButton?.GetComponentInChildren<TextElement>() is { } label)
        {
            label.Text = InterfaceText(Ui.PartographOpen);
            Screens.FontSlots.Apply(Session, label, FontRole.ButtonLabel);
        }
        Session.allGeneratedReports?.Add((reportHeading?.Text ?? "") + "\n");
        Session.allGeneratedReports?.Add(reportBody?.Text ?? "");
        Session.allGeneratedReportsForTTS?.Add(ttsText?.Text ?? "");
        startButton?.SetActive(false);
    }

    /// <summary>The start button's caption, in the button font.</summary>
    public void ShowStartCaption(string? text)
    {
        var caption = startButton?.GetComponentInChildren<TextElement>();
        if (caption is null) return;
        caption.Text = text;
        FontSlots.Apply(Session, caption, FontRole.ButtonLabel);
    }
}
