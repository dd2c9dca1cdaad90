using Tulvo.Game.Content;
using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>The building blocks of the menu screens: pages and dialogs of the "UI" category, and labels that follow the language.</summary>
public static class MenuWidgets
{
    public const float ColumnWidth = 720;
    public const float ColumnX = (1920 - ColumnWidth) / 2;
    public const float PageTitleY = 96;
    public const float BackButtonWidth = 240;

    /// <summary>A screen over the whole canvas, in the background colour, hidden unless it starts shown.</summary>
    public static (SceneObject Page, ScreenPanel Panel) Page(SceneObject root, string name, int drawingOrder, bool shown = false)
    {
        var page = root.CreateChild(name);
        page.Rect.Stretch();
        var panel = Panel(page, shown);
        page.AddComponent<CanvasLayer>().SortingOrder = drawingOrder;
        LevelWidgets.Box(page, "Background", Theme.Background);
        return (page, panel);
    }

    /// <summary>A dialog of the "UI" category over everything: a dimmed backdrop that catches the pointer and a surface in the middle of the canvas.</summary>
    public static (SceneObject Dialog, ScreenPanel Panel, SceneObject Surface) Dialog(SceneObject root, string name, float width, float height, int drawingOrder)
    {
        var dialog = root.CreateChild(name);
        dialog.Rect.Stretch();
        var panel = Panel(dialog, shown: false);
        dialog.AddComponent<CanvasLayer>().SortingOrder = drawingOrder;
        LevelWidgets.Box(dialog, "Backdrop", Theme.Scrim);
        var surface = LevelWidgets.Box(dialog, "Surface", new Area((1920 - width) / 2, MathF.Round((1080 - height) / 2), width, height), Theme.Surface, Theme.BubbleRadius, shadow: true);
        return (dialog, panel, surface.Owner);
    }

    public static ScreenPanel Panel(SceneObject owner, bool shown)
    {
        var panel = owner.AddComponent<ScreenPanel>();
        panel.Category = LevelSceneNames.MenuCategory;
        if (!shown) panel.Hide(false);
        return panel;
    }

    /// <summary>A text that takes an interface cell on every language switch.</summary>
    public static TextElement Label(MenuSceneParts parts, SceneObject parent, string name, string cell, Area area,
        float size, Rgba color, TextAlign align = TextAlign.Center, bool bold = false, FontRole hindiRole = FontRole.ButtonLabel, FontRole englishRole = FontRole.ButtonLabel)
    {
        var text = LevelWidgets.Text(parent, name, area, size, color, align, bold);
        Follow(parts, text, cell, hindiRole, englishRole);
        return text;
    }

    /// <summary>Makes a text take an interface cell and a font slot on every language switch; gives the text back.</summary>
    public static TextElement Follow(MenuSceneParts parts, TextElement text, string cell, FontRole hindiRole = FontRole.ButtonLabel, FontRole englishRole = FontRole.ButtonLabel)
    {
        var label = text.Owner.AddComponent<MenuLabel>();
        label.cell = cell;
        label.hindiRole = hindiRole;
        label.englishRole = englishRole;
        parts.Menu.interfaceLabels.Add(label);
        return text;
    }

    /// <summary>A button whose label takes an interface cell.</summary>
    public static LevelButton Button(MenuSceneParts parts, SceneObject parent, string name, string cell,
        Area area, Rgba color)
    {
        var button = LevelWidgets.Button(parent, name, area, color, Theme.OnPrimary);
        Follow(parts, button.Label, cell);
        return button;
    }

    /// <summary>A dialog's title in its accent colour over the dialogs' bar, taking an interface cell.</summary>
    public static TextElement DialogTitle(MenuSceneParts parts, SceneObject surface, string cell, Rgba accent)
    {
        var title = Label(parts, surface, "Title", cell, DialogFace.TitleArea(surface), Theme.HeadingSize, accent, bold: true,
            hindiRole: FontRole.Heading, englishRole: FontRole.ButtonLabel);
        DialogFace.Bar(surface, accent);
        return title;
    }

    /// <summary>A page's title along its top, taking an interface cell.</summary>
    public static TextElement Title(MenuSceneParts parts, SceneObject page, string cell) =>
        Label(parts, page, "Title", cell, new Area(Theme.Margin, PageTitleY, 1920 - 2 * Theme.Margin, 72), Theme.HeadingSize, Theme.Primary, bold: true,
            hindiRole: FontRole.Heading, englishRole: FontRole.ButtonLabel);

    /// <summary>A back button in a page's top-left corner that swaps this page for another.</summary>
    public static LevelButton Back(MenuSceneParts parts, SceneObject page, ScreenPanel from, ScreenPanel to,
        string cell = WorksheetLayout.Interface.DetailsBack, string name = "Back")
    {
        var back = BackControl.Mark(Button(parts, page, name, cell, new Area(Theme.Margin, Theme.Margin, BackButtonWidth, Theme.ButtonHeight), Theme.Primary));
        back.Navigation.PanelsToHide.Add(from);
        back.Navigation.PanelsToShow.Add(to);
        return back;
    }
}
