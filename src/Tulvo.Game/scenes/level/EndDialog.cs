using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>A dialog over the outcome screens that ends a practice or an assessment: a title, a text, and a row of two buttons at its foot.</summary>
public sealed record EndDialog(ScreenPanel Panel, SceneObject Surface, TextElement Title, TextElement Text, Area Left, Area Right)
{
    private const float Inset = 48;

    public static EndDialog Build(LevelSceneParts parts, string name, float width, float height, float textSize)
    {
        var (_, panel, surface) = LevelWidgets.Dialog(parts.Root, name, width, height, OutcomeLayouts.DrawingOrder + 1, overlay: true);
        var title = LevelWidgets.Text(surface, "Title", new Area(Inset, 32, width - 2 * Inset, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        var row = height - Inset - Theme.ButtonHeight;
        var text = LevelWidgets.Text(surface, "Body", new Area(Inset, 120, width - 2 * Inset, row - Theme.Gap - 120), textSize, Theme.Ink, TextAlign.TopLeft);
        var buttonWidth = (width - 2 * Inset - Theme.Gap) / 2;
        return new EndDialog(panel, surface, title, text,
            new Area(Inset, row, buttonWidth, Theme.ButtonHeight),
            new Area(Inset + buttonWidth + Theme.Gap, row, buttonWidth, Theme.ButtonHeight));
    }
}
