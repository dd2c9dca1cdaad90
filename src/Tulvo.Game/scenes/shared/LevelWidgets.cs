using Tulvo.Game.Session;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Level;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>The building blocks of the level layouts, drawn in the theme.</summary>
public static class LevelWidgets
{
    /// <summary>A screen of the level: a panel of the "Hospital" category over the screens' area.</summary>
    public static (SceneObject Screen, ScreenPanel Panel) Screen(SceneObject parent, string name, bool shown, int drawingOrder)
    {
        var screen = parent.CreateChild(name);
        screen.Rect.Stretch(left: Theme.PatientStripWidth);
        var panel = Panel(screen, shown);
        screen.AddComponent<CanvasLayer>().SortingOrder = drawingOrder;
        var background = Box(screen, "Background", Theme.Background);
        background.Owner.Rect.Stretch(top: Theme.TopBarHeight);
        return (screen, panel);
    }

    /// <summary>
    /// A dialog: a dimmed backdrop that catches the pointer and a surface centred on the screens'
    /// area, so every dialog of the level stands in one place and the patient card stays in view.
    /// The dialogs of play are one group, of which one is open at a time; an <paramref name="overlay"/>
    /// (pause, quit) stands over them, dims the patient card too and closes none.
    /// </summary>
    public static (SceneObject Dialog, ScreenPanel Panel, SceneObject Surface) Dialog(SceneObject parent, string name, float width, float height, int drawingOrder, bool overlay = false)
    {
        var dialog = parent.CreateChild(name);
        dialog.Rect.Stretch();
        var panel = Panel(dialog, shown: false);
        dialog.AddComponent<CanvasLayer>().SortingOrder = drawingOrder;
        Box(dialog, "Backdrop", Theme.Scrim).Owner.Rect.Stretch(left: overlay ? 0 : Theme.PatientStripWidth);
        var surface = Box(dialog, "Surface", Theme.Surface, Theme.BubbleRadius, shadow: true);
        var top = Theme.TopBarHeight + (1080 - Theme.TopBarHeight - height) / 2;
        surface.Owner.Rect.Place(Theme.PatientStripWidth + (Theme.ScreenWidth - width) / 2, MathF.Round(top), width, height);
        if (!overlay) parent.GetOrAddComponent<DialogGroup>().Add(panel);
        return (dialog, panel, surface.Owner);
    }

    /// <summary>A panel of the "Hospital" category on an object, hidden unless it starts shown.</summary>
    public static ScreenPanel Panel(SceneObject owner, bool shown)
    {
        var panel = owner.AddComponent<ScreenPanel>();
        panel.Category = LevelSceneNames.LevelCategory;
        if (!shown) panel.Hide(false);
        return panel;
    }

    /// <summary>The level's hidden holder of templates, which the screens clone.</summary>
    public static SceneObject Templates(SceneObject root)
    {
        var templates = root.Find("Templates") ?? root.CreateChild("Templates");
        templates.SetActive(false);
        return templates;
    }

    /// <summary>The face of a card template: the card itself is drawn as a raised surface.</summary>
    public static void CardFace(SceneObject card)
    {
        var face = card.AddComponent<ImageElement>();
        face.Color = Theme.Surface;
        face.CornerRadius = Theme.Radius;
        face.Shadow = true;
    }

    /// <summary>The outline in the critical colour that marks a wrong card; hidden until the card is judged wrong.</summary>
    public static SceneObject WrongMark(SceneObject card)
    {
        var wrong = Box(card, "Incorrect", Rgba.Transparent, Theme.Radius);
        wrong.OutlineWidth = 6;
        wrong.OutlineColor = Theme.Critical;
        wrong.CatchesPointer = false;
        wrong.Owner.SetActive(false);
        return wrong.Owner;
    }

    public static ImageElement Box(SceneObject parent, string name, Rgba color, float radius = 0, bool shadow = false)
    {
        var box = parent.CreateChild(name);
        box.Rect.Stretch();
        var image = box.AddComponent<ImageElement>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Shadow = shadow;
        return image;
    }

    public static ImageElement Box(SceneObject parent, string name, Area area, Rgba color, float radius = 0, bool shadow = false)
    {
        var image = Box(parent, name, color, radius, shadow);
        image.Owner.Rect.Place(area);
        return image;
    }

    public static ImageElement Picture(SceneObject parent, string name, Area area, Sprite? sprite)
    {
        var image = Box(parent, name, area, Rgba.White);
        image.Sprite = sprite;
        image.CatchesPointer = false;
        return image;
    }

    /// <summary>A text in an area of its parent, at a type size of the theme (set larger in Hindi).</summary>
    public static TextElement Text(SceneObject parent, string name, Area area,
        float size, Rgba color, TextAlign align = TextAlign.Left, bool bold = false, string text = "")
    {
        var holder = parent.CreateChild(name);
        holder.Rect.Place(area);
        var element = holder.AddComponent<TextElement>();
        element.FontSize = Theme.Size(parent.Host.Session, size);
        element.Color = color;
        element.Alignment = align;
        element.Bold = bold;
        element.Text = text;
        return element;
    }

    /// <summary>
    /// Makes a long text inside a panel scroll: dragging or turning the wheel over the panel moves
    /// it, and a bar along the panel's right edge shows when there is more.
    /// </summary>
    public static TextScroll Scrolling(SceneObject panel, TextElement text)
    {
        var size = panel.Rect.Size;
        var track = Box(panel, "ScrollTrack", new Area(size.X - TextScroll.CueWidth - 12, 24, TextScroll.CueWidth, size.Y - 48), Theme.Outline, TextScroll.CueWidth / 2);
        track.CatchesPointer = false;
        var thumb = Box(track.Owner, "ScrollThumb", new Area(0, 0, TextScroll.CueWidth, 48), Theme.Primary, TextScroll.CueWidth / 2);
        thumb.CatchesPointer = false;
        track.Owner.SetActive(false);
        var scroll = panel.AddComponent<TextScroll>();
        scroll.text = text;
        scroll.track = track;
        scroll.thumb = thumb;
        return scroll;
    }

    /// <summary>A button with a label, a navigation and a state look; locked buttons start not interactable.</summary>
    public static LevelButton Button(SceneObject parent, string name,
        Area area, Rgba color, Rgba labelColor, bool interactable = true, string label = "")
    {
        var (width, height) = (area.Width, area.Height);
        var obj = parent.CreateChild(name);
        obj.Rect.Place(area);
        var image = obj.AddComponent<ImageElement>();
        image.Color = color;
        image.CornerRadius = Theme.Radius;
        image.Shadow = true;
        var navigation = obj.AddComponent<ScreenButton>();
        navigation.Button.Interactable = interactable;
        var text = Text(obj, "Label", new Area(16, 0, width - 32, height), Theme.ButtonLabelSize, labelColor, TextAlign.Center, bold: true, text: label);
        var tint = obj.AddComponent<LookTint>();
        tint.image = image;
        tint.button = navigation.Button;
        tint.text = text;
        tint.idle = color;
        tint.idleText = labelColor;
        return new LevelButton(obj, navigation, text);
    }

    /// <summary>A dialog's one button, centred along the foot of its surface.</summary>
    public static LevelButton FootButton(SceneObject surface, string name, float width, Rgba color)
    {
        var size = surface.Rect.Size;
        return Button(surface, name, new Area((size.X - width) / 2, size.Y - 48 - Theme.ButtonHeight, width, Theme.ButtonHeight), color, Theme.OnPrimary);
    }

    /// <summary>
    /// A dialog's two answers along the foot of its surface: yes in the warning colour, then no,
    /// which closes the dialog.
    /// </summary>
    public static (LevelButton Yes, LevelButton No)
        Answers(SceneObject surface, ScreenPanel dialog, string yesName, string noName)
    {
        var size = surface.Rect.Size;
        var width = (size.X - 96 - Theme.Gap) / 2;
        var y = size.Y - 48 - Theme.ButtonHeight;
        var yes = Button(surface, yesName, new Area(48, y, width, Theme.ButtonHeight), Theme.Warning, Theme.OnPrimary);
        var no = Button(surface, noName, new Area(48 + width + Theme.Gap, y, width, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        no.Navigation.PanelsToHide.Add(dialog);
        return (yes, no);
    }

    /// <summary>The frame of a hint: an outline in the "to do" colour; it takes no touches.</summary>
    public static ImageElement Ring(SceneObject parent, string name, Area area, Rgba fill, float radius)
    {
        var ring = Box(parent, name, area, fill, radius);
        ring.OutlineWidth = 4;
        ring.OutlineColor = Theme.ToDo;
        ring.CatchesPointer = false;
        return ring;
    }

    /// <summary>An empty ring round a control the tutorial points at, hidden until the tutorial shows it.</summary>
    public static SceneObject TutorialRing(SceneObject parent, string name, Area area)
    {
        var ring = Ring(parent, name, area, Rgba.Transparent, Theme.Radius + 8);
        ring.Owner.SetActive(false);
        return ring.Owner;
    }

    /// <summary>A round marker that points at the step to do next.</summary>
    public static SceneObject Marker(SceneObject parent, string name, float x, float y, bool shown)
    {
        var marker = Box(parent, name, new Area(x, y, 24, 24), Theme.ToDo, 12);
        marker.CatchesPointer = false;
        marker.Owner.SetActive(shown);
        return marker.Owner;
    }
}
