using Tulvo.Game.Debrief;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Session;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>Between the two parts of the antenatal case: how it goes on at 28 weeks, and the button to the visit.</summary>
public static class Week28Layout
{
    public const string ScreenName = "Week28Screen";
    public const string StartButtonName = "StartWeek28";

    public static void Build(TaskSceneParts tasks)
    {
        const float width = 960, height = 560;
        var (dialog, panel, surface) = LevelWidgets.Dialog(tasks.Level.Root, ScreenName, width, height, OutcomeLayouts.DrawingOrder);
        var week28 = dialog.AddComponent<Week28ScreenCreator>();
        LevelWidgets.Box(surface, "Accent", new Area(0, 0, width, 24), Theme.Primary, Theme.BubbleRadius).CatchesPointer = false;
        week28.Msg = LevelWidgets.Text(surface, "Message", new Area(48, 72, width - 96, 300), Theme.BodySize, Theme.Ink, Platform.Widgets.TextAlign.Center);
        week28.Msg.ShrinkToFit = true;
        week28.Msg.MinFontSize = Theme.LeastSize;
        var start = LevelWidgets.FootButton(surface, StartButtonName, 560, Theme.Primary);
        week28.buttonText = start.Label;
        // The first part's debrief record goes on into the second part's debrief.
        start.Navigation.Button.OnClick(() => dialog.Host.Session.Part<EarlierPartRecord>().GoingOn());
        start.Navigation.Button.OnClick(week28.Start28thWeekScenario);
        tasks.Week28Panel = panel;
    }
}
