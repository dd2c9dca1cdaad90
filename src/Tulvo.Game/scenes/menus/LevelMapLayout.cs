/*
 * Builds the level selection page of the menu scene and wires its navigation. Build lays down the
 * map picture and the paths, then gives each group a panel of level buttons and the map button
 * that opens it, collecting the group creators in parts.Groups in group order. It needs the scene
 * manager and the sound to be in parts already, and it sets the two panels that the main menu's
 * layout reads afterwards. Link has to run later, once the main menu, badge panel and certificate
 * are in parts, because the map and the main menu lead to one another.
 */
using System.Globalization;
using System.Numerics;
using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The level map: the five groups' buttons on the clearings of the map picture, joined by the
/// paths drawn as each group opens, and one panel of level buttons per group. A level button is
/// named by its level number, so that a script presses it by that name.
/// </summary>
public static class LevelMapLayout
{
    /// <summary>
    /// Lower than the main menu's 10 and the loading screens' 60 and 61.
    /// </summary>
    public const int DrawingOrder = 5;
    public const string MenuButtonName = "MapToMenu";
    public const string GroupBackName = "GroupToMap";
    /// <summary>
    /// Half the side of a map button, which is therefore 208 by 208 around its clearing's centre.
    /// </summary>
    public const float ClearingRadius = 104;
    public const int ButtonsPerRow = 3;

    /// <summary>The centres of the map picture's clearings, group 1 first.</summary>
    public static readonly Vector2[] Clearings = [new(300, 820), new(760, 640), new(1160, 820), new(1500, 520), new(1640, 210)];

    private const float SurfaceWidth = 1600;
    private const float SurfaceHeight = 880;
    private const float SurfaceX = (1920 - SurfaceWidth) / 2;
    private const float SurfaceY = 140;
    /// <summary>
    /// The 200 is shared out from the top as 12 margin, 76 label, 36 patient line, 64 presenting
    /// line and 12 margin, so changing one height moves or squeezes the others.
    /// </summary>
    private const float LevelButtonHeight = 200;
    /// <summary>
    /// Measured from the top of the surface, not of the page: the buttons start at 140 + 200 = 340
    /// on the page.
    /// </summary>
    private const float ButtonsTop = 200;
    private const float PatientLineHeight = 36;
    // Two lines of the small size: room for a presenting line in either language.
    private const float PresentingHeight = 64;

    public static string MapButtonName(int group) => "MapGroup" + Number(group);

    public static string GroupPanelName(int group) => "LevelGroup" + Number(group);

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, Progression.LevelSceneNames.LevelSelectionScreen, DrawingOrder);
        parts.LevelSelectionPanel = panel;
        var map = LevelWidgets.Box(page, "Map", Rgba.White);
        map.Sprite = new Sprite("level-map", "pictures/level-map.svg");
        // The map and the path pictures are both stretched to their boxes, so that the paths stay
        // in line with the clearings.
        map.PreserveAspect = false;
        map.CatchesPointer = false;
        // Indexed by group number, so slot 0 is unused and slot 1 stays null: no path leads to
        // group 1, and its creator is given null.
        var paths = new SceneObject?[LevelGroups.Count + 1];
        for (var group = 2; group <= LevelGroups.Count; group++)
        {
            var path = LevelWidgets.Box(page, "Path" + Number(group), Rgba.White);
            path.Sprite = new Sprite("level-map-path-" + Number(group), $"pictures/level-map-path-{Number(group)}.svg");
            path.PreserveAspect = false;
            path.CatchesPointer = false;
            path.Owner.SetActive(false);
            paths[group] = path.Owner;
        }

        var plaque = LevelWidgets.Box(page, "HeadingPlaque", new Area((1920 - 720) / 2f, 24, 720, 88), Theme.Surface, Theme.Radius, shadow: true);
        plaque.CatchesPointer = false;
        parts.SceneManager.levelSelectionText = LevelWidgets.Text(plaque.Owner, "Heading", new Area(16, 0, 688, 88), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        parts.SceneManager.levelMapScreen = page;
        parts.SceneManager.ownFaceTexts.Add(BackControl.SignName);
        var toMenu = BackControl.Mark(MenuWidgets.Button(parts, page, MenuButtonName, Ui.MapToMenu, new Area(Theme.Margin, 24, MenuWidgets.BackButtonWidth, Theme.ButtonHeight), Theme.Primary));
        // Only the hiding half is set here. The main menu's panel does not exist yet, so Link adds
        // the showing half.
        toMenu.Navigation.PanelsToHide.Add(panel);

        // The map buttons have a panel of their own inside the page, so opening a group can hide
        // them while the picture, heading and menu button stay.
        var mapButtons = page.CreateChild(MenuPanelNames.LevelMap);
        mapButtons.Rect.Stretch();
        parts.LevelMapPanel = MenuWidgets.Panel(mapButtons, shown: true);

        // LevelMapPanel must be set before this loop, since the back button of each group stores a
        // reference to it. Within the loop the group comes before its map button, which looks up
        // the panel that the creator sits in.
        for (var group = 1; group <= LevelGroups.Count; group++)
        {
            var creator = BuildGroup(parts, page, group);
            creator.pathFromPrevLevel = paths[group];
            creator.buttonOnLevelMap = MapButton(parts, mapButtons, group, creator);
            parts.SceneManager.Levels.Add(creator.Owner.Parent!);
            parts.Groups.Add(creator);
        }
    }

    /// <summary>Joins the groups to one another and to the badge screen and certificate, once those exist.</summary>
    public static void Link(MenuSceneParts parts)
    {
        // Groups are chained in list order: with five of them, index 3 unlocks index 4, and index
        // 4 gets null because nothing follows it.
        for (var i = 0; i < parts.Groups.Count; i++)
        {
            var group = parts.Groups[i];
            group.nextLevelToUnlock = i + 1 < parts.Groups.Count ? parts.Groups[i + 1] : null;
            group.achievementScreen = parts.BadgePanel;
            group.levelMap = parts.LevelMapPanel;
            group.certificate = parts.Certificate;
        }
        // The button is looked up by name under the selection page and its result is used
        // unchecked, so renaming or moving it in Build without changing this line makes Link
        // throw.
        parts.LevelSelectionPanel.Owner.Find(MenuButtonName)!.GetComponent<ScreenButton>()!.PanelsToShow.Add(parts.MainMenuPanel);
        // No earlier group can unlock the first one, so it has to start open.
        parts.Groups[0].unLocked = 1;
        // ReminderGroup counts from 1 and the list from 0. The component joins the creator on the
        // same object.
        parts.Groups[LevelGroups.ReminderGroup - 1].Owner.AddComponent<TulvoNotifications>();
        // completing the last group takes back a last-level reminder still pending
        parts.Groups[^1].Owner.AddComponent<TulvoNotifications>();
    }

    /// <summary>
    /// Makes the round button on the clearing and returns it with its open, done and lock objects.
    /// None of the three is switched off here, so the look that fits the group's state has to be
    /// chosen through the returned object.
    /// </summary>
    private static GroupMapButton MapButton(MenuSceneParts parts, SceneObject mapButtons, int group, ScenarioSelectionCreator creator)
    {
        // Clearings needs an entry for every group, or this index throws. Group 1, centred on
        // (300, 820), gets a button whose corner is at (196, 716).
        var centre = Clearings[group - 1];
        var size = 2 * ClearingRadius;
        // A corner radius of half the side turns the square box into a circle.
        var obj = LevelWidgets.Box(mapButtons, MapButtonName(group), new Area(centre.X - ClearingRadius, centre.Y - ClearingRadius, size, size), Theme.Surface, ClearingRadius).Owner;
        var button = obj.AddComponent<ButtonElement>();
        var open = LevelWidgets.Picture(obj, "Open", new Area((size - 136) / 2, (size - 136) / 2, 136, 136), new Sprite("badge-small-" + Number(group), $"pictures/badge-{Number(group)}-small.svg"));
        var done = LevelWidgets.Box(obj, "Done", Rgba.Transparent);
        // This box covers the whole button, so it must let the pointer through to it.
        done.CatchesPointer = false;
        var lockHolder = obj.CreateChild("Lock");
        lockHolder.Rect.Stretch();
        Icons.Lock(lockHolder, (size - 56) / 2, (size - 64) / 2, Theme.OnDisabled);
        // The plate is wider than the button and hangs below it: its x is (208 - 360) / 2 = -76
        // and its y is 216, both relative to the button.
        var namePlate = LevelWidgets.Box(obj, "NamePlate", new Area((size - 360) / 2, size + 8, 360, 72), Theme.Surface, Theme.Radius, shadow: true);
        namePlate.CatchesPointer = false;
        var name = MenuWidgets.Label(parts, namePlate.Owner, "GroupName", Ui.GroupNames[group - 1], new Area(12, 0, 336, 72), Theme.SmallSize, Theme.Primary, bold: true);
        name.ShrinkToFit = true;
        name.MinFontSize = 16;
        // The creator sits on the "Buttons" object, whose parent holds the panel. Putting another
        // object between the two would break this lookup.
        var groupPanel = creator.Owner.Parent!.GetComponent<ScreenPanel>()!;
        button.OnClick(creator.ChangeCurrentLevel);
        button.OnClick(() =>
        {
            parts.LevelMapPanel.Hide();
            groupPanel.Show();
        });
        return new GroupMapButton(button, open.Owner, done.Owner, lockHolder);
    }

    /// <summary>
    /// Builds one group's panel, hidden at first, and returns the creator that keeps its level
    /// buttons in the order of LevelGroups.Levels.
    /// </summary>
    private static ScenarioSelectionCreator BuildGroup(MenuSceneParts parts, SceneObject page, int group)
    {
        var holder = page.CreateChild(GroupPanelName(group));
        holder.Rect.Stretch();
        var panel = MenuWidgets.Panel(holder, shown: false);
        LevelWidgets.Box(holder, "Backdrop", Theme.Scrim);
        var surface = LevelWidgets.Box(holder, "Surface", new Area(SurfaceX, SurfaceY, SurfaceWidth, SurfaceHeight), Theme.Surface, Theme.BubbleRadius, shadow: true).Owner;
        LevelWidgets.Text(surface, "Heading", new Area(48, 32, SurfaceWidth - 96, 64), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        MenuWidgets.Label(parts, surface, "GroupName", Ui.GroupNames[group - 1], new Area(48, 104, SurfaceWidth - 96, 56), Theme.ButtonLabelSize, Theme.SecondaryInk);

        var buttons = holder.CreateChild("Buttons" + Number(group));
        // This object is a sibling of the surface, not its child, so the surface's offset is added
        // by hand: it is placed at (208, 340) and is 1504 wide.
        buttons.Rect.Place(SurfaceX + 48, SurfaceY + ButtonsTop, SurfaceWidth - 96, SurfaceHeight - ButtonsTop);
        var creator = buttons.AddComponent<ScenarioSelectionCreator>();
        creator.levelNoForScenarios = group;
        creator.music = parts.Sound;
        // Three columns have two gaps between them, so a button is (1504 - 2 gaps) / 3 wide.
        var width = (SurfaceWidth - 96 - (ButtonsPerRow - 1) * Theme.Gap) / ButtonsPerRow;
        var levels = LevelGroups.Levels[group - 1];
        for (var i = 0; i < levels.Length; i++)
        {
            // Fills row by row: the fifth level has i = 4, giving column 4 % 3 = 1 and row 4 / 3 =
            // 1, the middle of the second row. The division must stay an integer one.
            var x = (i % ButtonsPerRow) * (width + Theme.Gap);
            var y = (i / ButtonsPerRow) * (LevelButtonHeight + Theme.Gap);
            creator.scenarioButtons.Add(LevelButton(parts, creator, buttons, levels[i], i + 1, x, y, width));
        }

        var back = BackControl.Mark(MenuWidgets.Button(parts, surface, GroupBackName, Ui.GroupToMap, new Area((SurfaceWidth - 480) / 2, SurfaceHeight - 48 - Theme.ButtonHeight, 480, Theme.ButtonHeight), Theme.Primary));
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShow.Add(parts.LevelMapPanel);
        return creator;
    }

    /// <summary>
    /// Takes two numbers that must not be mixed up: level is the number that gets loaded and names
    /// the object, while position counts from 1 within the group.
    /// </summary>
    private static LevelMapButton LevelButton(MenuSceneParts parts, ScenarioSelectionCreator group, SceneObject buttons, int level, int position, float x, float y, float width)
    {
        var obj = LevelWidgets.Box(buttons, Number(level), new Area(x, y, width, LevelButtonHeight), Theme.Surface, Theme.Radius, shadow: true).Owner;
        var button = obj.AddComponent<ButtonElement>();
        var unlocked = LevelWidgets.Box(obj, "Unlocked", Rgba.Transparent, Theme.Radius);
        unlocked.OutlineWidth = 4;
        unlocked.OutlineColor = Theme.Primary;
        unlocked.CatchesPointer = false;
        var cleared = LevelWidgets.Box(obj, "Cleared", Rgba.Transparent, Theme.Radius);
        cleared.OutlineWidth = 6;
        cleared.OutlineColor = Theme.Done;
        cleared.CatchesPointer = false;
        LevelWidgets.Picture(cleared.Owner, "Tick", new Area(width - 24 - 56, 16, 56, 56), new Sprite("tick", "pictures/tick.svg"));
        var lockHolder = obj.CreateChild("Lock");
        lockHolder.Rect.Stretch();
        Icons.Lock(lockHolder, width - 24 - 56, (LevelButtonHeight - 64) / 2, Theme.OnDisabled);
        var label = LevelWidgets.Text(obj, "Label", new Area(24, 12, width - 24 - 104, LevelButtonHeight - 24 - PatientLineHeight - PresentingHeight), Theme.ButtonLabelSize, Theme.Ink, TextAlign.Left, bold: true);
        label.ShrinkToFit = true;
        label.MinFontSize = 20;
        var score = LevelWidgets.Text(obj, CustomSceneManager.ScoreTextName, new Area(width - 24 - 96, LevelButtonHeight - 24 - 48, 96, 48), Theme.ButtonLabelSize, Theme.Done, TextAlign.Right, bold: true);
        score.CatchesPointer = false;
        var patient = LevelWidgets.Text(obj, LevelMapButton.PatientName, new Area(24, LevelButtonHeight - 12 - PatientLineHeight - PresentingHeight, width - 24 - 128, PatientLineHeight), Theme.SmallSize, Theme.Ink, TextAlign.Left, bold: true);
        patient.ShrinkToFit = true;
        patient.Wrap = false;
        patient.MinFontSize = 18;
        patient.Ellipsis = true;
        patient.CatchesPointer = false;
        var presenting = LevelWidgets.Text(obj, LevelMapButton.PresentingName, new Area(24, LevelButtonHeight - 12 - PresentingHeight, width - 24 - 104, PresentingHeight), Theme.SmallSize, Theme.SecondaryInk, TextAlign.TopLeft);
        presenting.ShrinkToFit = true;
        presenting.MinFontSize = 18;
        presenting.LineSpacing = 1.3f;
        presenting.Ellipsis = true;
        presenting.CatchesPointer = false;
        // The mark lies 6 outside the button on all sides, with a radius larger by the same 6, so
        // that it runs parallel to the button's edge. It starts hidden, unlike the other looks.
        var next = LevelWidgets.Box(obj, LevelMapButton.NextMarkName, new Area(-6, -6, width + 12, LevelButtonHeight + 12), Rgba.Transparent, Theme.Radius + 6);
        next.OutlineWidth = 6;
        next.OutlineColor = Theme.ToDo;
        next.CatchesPointer = false;
        next.Owner.SetActive(false);
        // The group whose level is played is the one marked on return, also when its panel was
        // opened by a badge rather than by its button on the map.
        button.OnClick(group.ChangeCurrentLevel);
        // Level is a parameter, so the handler keeps the number of its own button. The loading
        // screen is requested before the load, so that it covers the start of the level.
        button.OnClick(() =>
        {
            parts.Root.Host.Panels.Show(MenuPanelNames.HospitalLoading, Progression.LevelSceneNames.MenuCategory, false);
            parts.SceneManager.LoadLevel(level);
        });
        return new LevelMapButton
        {
            Level = level,
            Position = position,
            Button = button,
            OpenLook = unlocked.Owner,
            ClearedLook = cleared.Owner,
            Lock = lockHolder,
            Label = label,
            Score = score,
            Patient = patient,
            Presenting = presenting,
            NextMark = next.Owner,
        };
    }

    /// <summary>
    /// The invariant culture keeps object names and picture paths the same whatever culture the
    /// computer uses.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
