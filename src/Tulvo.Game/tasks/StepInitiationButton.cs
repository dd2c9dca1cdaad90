using Tulvo.Game.Screens;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Tasks;

/// <summary>
/// A step's start button on the investigation screen: shows the progress of the step's tests and
/// tells the investigation screen when every right test has run.
/// </summary>
public sealed class StepInitiationButton : UIElementCreator
{
    public List<TestCard> associatedTestList = new();
    public ImageElement? overallProgressBar;
    public TextElement? buttonLable;
    public float totalTimeLeft;
    public float totalTimeNeeded;
    public bool started;
    public bool stepFinished;

    public override void SetupUI()
    {
    }

    public void RemoveTutorial() =>
        Owner.GetComponentInParent<InvestigationScreenCreator>()?.startInvestigationTut?.SetActive(false);

    public override void Update()
    {
        if (stepFinished) return;
        // Runs every frame: a loop rather than LINQ allocates nothing; summed in double precision as Enumerable.Sum sums floats.
        double left = 0, needed = 0;
        foreach (var test in associatedTestList)
        {
            left += test.timeLeftToFinish;
            needed += test.timeToFinish;
        }
        totalTimeLeft = (float)left;
        totalTimeNeeded = (float)needed;
        // With no right test yet (or none at all) the progress is undefined and nothing changes.
        if (totalTimeNeeded <= 0) return;
        var progress = Math.Clamp(1 - totalTimeLeft / totalTimeNeeded, 0, 1);
        if (overallProgressBar is not null) overallProgressBar.FillAmount = progress;
        if (progress > 0 && !started)
        {
            Caption(Ui.RightTestStarted);
            started = true;
        }
        if (progress == 1)
        {
            stepFinished = true;
            Caption(Ui.StepTestsDoneCaption);
            Owner.GetComponentInParent<InvestigationScreenCreator>()?.CountTestFinished();
        }
    }

    private void Caption(string cell)
    {
        if (buttonLable is null) return;
        buttonLable.Text = InterfaceText(cell);
        FontSlots.Apply(Session, buttonLable, FontRole.ButtonLabel);
    }
}
