/*
 * Builds the hidden management screen in one pass: it creates the screen, fills the fields of the
 * component that runs it, and adds a centred card area, a hidden hint and a card template kept
 * apart from that area. Both manage buttons of the hub are then wired to open it and to hide the
 * hub. The panel, the component and the hint text are stored in the shared task parts, which later
 * layouts read. The hub, the patient, the doctor panel and the critical management screen must
 * therefore exist before Build runs.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>The immediate management: the level's cards side by side, four to a row, each with its start button.</summary>
public static class PatientManagementLayout
{
    public const string ScreenName = "PatientManagementScreen";
    public const string StartButtonName = "StartManagement";
    private const float CardWidth = 300;
    private const float CardHeight = 480;
    private const int CardsPerRow = 4;

    public static void Build(TaskSceneParts tasks)
    {
        var parts = tasks.Level;
        var (screen, panel) = LevelWidgets.Screen(parts.Root, ScreenName, shown: false, PrimaryScreenCreator.DrawingOrder);
        var management = screen.AddComponent<PatientManamentScreenCreator>();
        management.imageHolder = parts.Images;
        management.coulmnToStartGettingData = Columns.ManagementDeckCount;
        management.correctListStartColoumn = Columns.ManagementRightFlags;
        management.feedBackListStartColoumn = Columns.ManagementFeedback;
        management.drScreenScript = parts.Doctor;
        management.doctorPanelName = DoctorPanelLayout.ScreenName;
        // Critical finds the screen by name under the level root and throws when it is absent, so
        // a wrong build order fails here rather than during play.
        management.criticalScreen = tasks.Critical(OutcomeLayouts.CriticalManagement);
        management.sceenToGoFromPrimaryScreen = panel;
        management.screenNameText = LevelWidgets.Text(screen, "Heading", new Area(Theme.Margin, 120, Theme.ScreenWidth - 2 * Theme.Margin, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        parts.Patient.screensToHideAtCrtical.Add(panel);

        // Four cards and the three gaps between them: 4 * 300 + 3 * Gap = 1200 + 3 * Gap. Half of
        // the screen width left over becomes the left edge, which centres the area.
        const float rowWidth = CardsPerRow * CardWidth + (CardsPerRow - 1) * Theme.Gap;
        var row = screen.CreateChild("ManagementCards");
        row.Rect.Place((Theme.ScreenWidth - rowWidth) / 2, 216, rowWidth, 2 * CardHeight + Theme.Gap);
        var rows = row.AddComponent<CenteredRows>();
        rows.perRow = CardsPerRow;
        rows.cellSize = new System.Numerics.Vector2(CardWidth, CardHeight);
        management.cardParentObject = row;
        management.patientManagementCard = CardTemplate(parts.Root);

        // The strip starts at 960 and is 88 high, so it ends at 1048, 32 above the bottom of a
        // 1080 screen. Its text is 48 narrower for an inset of 24 on each side.
        var hint = LevelWidgets.Ring(screen, "ManagementTutorial", new Area(Theme.Margin, 1080 - 120, Theme.ScreenWidth - 2 * Theme.Margin, 88), Theme.Surface, Theme.Radius).Owner;
        tasks.ManagementHintText = LevelWidgets.Text(hint, "Hint", new Area(24, 0, Theme.ScreenWidth - 2 * Theme.Margin - 48, 88), Theme.BodySize, Theme.ToDo, TextAlign.Center);
        // The hint starts hidden. The component receives the whole object, while the task parts
        // receive only its text, so its visibility and its wording can be handled separately.
        hint.SetActive(false);
        management.managementTut = hint;

        parts.ManageButton.Button.OnClick(management.GoToPatientManagment);
        parts.ManageButton.PanelsToHide.Add(parts.HubPanel);
        parts.ManageButtonSpecial.Button.OnClick(management.GoToPatientManagment);
        parts.ManageButtonSpecial.PanelsToHide.Add(parts.HubPanel);
        tasks.ManagementPanel = panel;
        tasks.Management = management;
    }

    private static SceneObject CardTemplate(SceneObject root)
    {
        var card = LevelWidgets.Templates(root).CreateChild("ManagementCard");
        card.Rect.SizeDelta = new System.Numerics.Vector2(CardWidth, CardHeight);
        LevelWidgets.CardFace(card);
        var script = card.AddComponent<PaitentManagementCard>();
        // The ground spans 16 to 236 and the picture on it 28 to 224, leaving a rim of 12 above
        // and below. The name starts at 244, clear of both. The ground does not catch the pointer,
        // being decoration only.
        LevelWidgets.Box(card, "PictureGround", new Area(16, 16, CardWidth - 32, 220), Theme.Background, Theme.Radius - 4).CatchesPointer = false;
        script.cardImage = LevelWidgets.Picture(card, "Picture", new Area(32, 28, CardWidth - 64, 196), null);
        script.cardName = LevelWidgets.Text(card, "Name", new Area(16, 244, CardWidth - 32, 112), Theme.ButtonLabelSize, Theme.Ink, TextAlign.Center, bold: true);
        script.cardName.ShrinkToFit = true;
        script.cardName.MinFontSize = Theme.LeastSize;
        var start = LevelWidgets.Button(card, StartButtonName, new Area(24, CardHeight - 24 - Theme.ButtonHeight, CardWidth - 48, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        start.Navigation.Button.OnClick(script.SelectPatientCard);
        script.startButton = start.Navigation;
        script.incorectCardImage = LevelWidgets.WrongMark(card);
        return card;
    }
}
