using Tulvo.Game.Frontend;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>The look of the coach marks: the ring, and the bubble with the tip, its "next" button and its close button.</summary>
public static class CoachMarkLook
{
    private const float ButtonSize = 64, Inset = 20;

    /// <param name="labelNext">Fills the next button's label in the language in force.</param>
    public static void Build(SceneObject overlay, CoachMarks coach, string nextName, string closeName, ScreenPanel panel, Action<TextElement> labelNext)
    {
        var ring = LevelWidgets.Ring(overlay, "CoachRing", new Area(0, 0, 100, 100), Rgba.Transparent, Theme.Radius + 8);
        ring.OutlineWidth = 6;
        ring.Owner.SetActive(false);
        coach.ring = ring.Owner;

        var bubble = LevelWidgets.Box(overlay, "CoachBubble", new Area(0, 0, CoachMarks.BubbleWidth, CoachMarks.BubbleHeight), Theme.Surface, Theme.Radius, shadow: true);
        bubble.OutlineWidth = 3;
        bubble.OutlineColor = Theme.ToDo;
        // Only its buttons take touches, so the bubble never stands in the way of a control.
        bubble.CatchesPointer = false;
        bubble.Owner.SetActive(false);
        coach.bubble = bubble.Owner;
        var text = LevelWidgets.Text(bubble.Owner, "Tip", new Area(Inset, 16, CoachMarks.BubbleWidth - 2 * Inset, CoachMarks.BubbleHeight - 32 - ButtonSize - 8), Theme.SmallSize, Theme.Ink, TextAlign.Center);
        text.ShrinkToFit = true;
        text.MinFontSize = 18;
        text.CatchesPointer = false;
        coach.bubbleText = text;

        var buttonsY = CoachMarks.BubbleHeight - 16 - ButtonSize;
        var next = LevelWidgets.Button(bubble.Owner, nextName, new Area(Inset, buttonsY, CoachMarks.BubbleWidth - 2 * Inset - ButtonSize - 16, ButtonSize), Theme.ToDo, Theme.OnPrimary);
        next.Label.ShrinkToFit = true;
        next.Label.MinFontSize = 18;
        next.Navigation.Button.OnClick(coach.Next);
        labelNext(next.Label);
        var close = LevelWidgets.Button(bubble.Owner, closeName, new Area(CoachMarks.BubbleWidth - Inset - ButtonSize, buttonsY, ButtonSize, ButtonSize), Theme.Primary, Theme.OnPrimary, label: Theme.CloseSign);
        close.Navigation.Button.OnClick(coach.Skip);
        close.Navigation.PanelsToHide.Add(panel);
    }
}
