/*
 * Builds the hidden tests screen that is copied for each step, with its heading, back button,
 * three pages, page dots, hints and a test card template. Page makes a page with an empty card
 * area, Arrow links two neighbouring pages, and Dots adds the row of dots beneath them. The
 * component on the screen receives the card areas, the next arrows, the hints and the card
 * template. The card template sits inside the screen, so it is part of what is copied.
 */
using Tulvo.Game.Session;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The tests-and-examinations screen that the investigation screen clones for each step: three
/// pages of up to three test cards, arrows between the pages, and a way back to the investigation.
/// </summary>
public static class TestsScreenTemplate
{
    public const string NextPageName = "Next page";
    public const string PreviousPageName = "Previous page";
    public const string BackButtonName = "TestsBack";
    private const float CardWidth = 380;
    private const float CardHeight = 620;

    public static SceneObject Build(LevelSceneParts parts)
    {
        var (screen, panel) = LevelWidgets.Screen(LevelWidgets.Templates(parts.Root), "TestAndExamination", shown: false, TestsAndExaminationScreenCreator.DrawingOrder);
        screen.Rect.Stretch();
        var tests = screen.AddComponent<TestsAndExaminationScreenCreator>();
        tests.screenNameText = LevelWidgets.Text(screen, "Heading", new Area(160, 120, Theme.ScreenWidth - 320, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        var back = BackControl.Mark(LevelWidgets.Button(screen, BackButtonName, new Area(Theme.Margin, 112, 88, 88), Theme.Primary, Theme.OnPrimary));
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShowByName.Add(new PanelRef(InvestigationScreenCreator.ScreenName, LevelSceneNames.LevelCategory));

        // The order of this array is the order of the pages: the arrows and the fields below use
        // its indices. Only the first page starts shown.
        var pages = new[]
        {
            Page(screen, InvestigationScreenCreator.FirstPage, true),
            Page(screen, InvestigationScreenCreator.SecondPage, false),
            Page(screen, InvestigationScreenCreator.ThirdPage, false),
        };
        // The component gets the card areas rather than the pages, so cards put there are centred
        // while arrows and hints stay outside that layout.
        tests.screen1 = pages[0].Cards;
        tests.screen2 = pages[1].Cards;
        tests.screen3 = pages[2].Cards;
        // The first page has no way back and the last no way on, so three pages need two next and
        // two previous arrows.
        tests.rightArrow1 = Arrow(pages[0].Page, NextPageName, Theme.ScreenWidth - Theme.Margin - 88, pages[0].Panel, pages[1].Panel, Theme.NextSign);
        tests.rightArrow2 = Arrow(pages[1].Page, NextPageName, Theme.ScreenWidth - Theme.Margin - 88, pages[1].Panel, pages[2].Panel, Theme.NextSign);
        // Both next arrows start hidden, so pages two and three cannot be reached by arrow until
        // one is switched on. The previous arrows need no such step, as they lie on pages that
        // start hidden.
        tests.rightArrow1.SetActive(false);
        tests.rightArrow2.SetActive(false);
        Arrow(pages[1].Page, PreviousPageName, Theme.Margin, pages[1].Panel, pages[0].Panel, Theme.BackSign);
        Arrow(pages[2].Page, PreviousPageName, Theme.Margin, pages[2].Panel, pages[1].Panel, Theme.BackSign);
        Dots(screen, pages.Select(p => p.Panel), tests.rightArrow1, tests.rightArrow2);

        tests.sideArrowTutorial1 = LevelWidgets.Marker(pages[0].Page, "NextPageHint", Theme.ScreenWidth - Theme.Margin - 56, 500, false);
        tests.sideArrowTutorial2 = LevelWidgets.Marker(pages[1].Page, "NextPageHint", Theme.ScreenWidth - Theme.Margin - 56, 500, false);
        tests.startInvestigationTut = LevelWidgets.Marker(screen, "StartTestHint", 200, 1000, false);
        // The text is a child of the marker, so it appears and disappears with it.
        tests.startInvestigationTutorialText = LevelWidgets.Text(tests.startInvestigationTut, "HintText", new Area(40, -12, 900, 48), Theme.SmallSize, Theme.Ink);
        tests.testCardTemplate = TestCardTemplate(screen);
        return screen;
    }

    /// <summary>
    /// Makes one page stretched over the screen and returns it with its panel and its card area.
    /// The area is 3 * 380 + 2 * Gap = 1140 + 2 * Gap wide and starts at 232, a height that the
    /// arrows and the dots repeat in their own positions.
    /// </summary>
    private static (SceneObject Page, ScreenPanel Panel, SceneObject Cards) Page(SceneObject screen, string name, bool shown)
    {
        var page = screen.CreateChild(name);
        page.Rect.Stretch();
        var panel = LevelWidgets.Panel(page, shown);
        var cards = page.CreateChild("Cards");
        var width = 3 * CardWidth + 2 * Theme.Gap;
        cards.Rect.Place((Theme.ScreenWidth - width) / 2, 232, width, CardHeight);
        // A page of fewer cards sets them in the middle rather than leaving a gap on the right.
        var rows = cards.AddComponent<CenteredRows>();
        rows.perRow = 3;
        rows.cellSize = new System.Numerics.Vector2(CardWidth, CardHeight);
        return (page, panel, cards);
    }

    /// <summary>
    /// Places the dots 28 below the cards: 232 + 620 + 28 = 880. PageDots receives the pages, the
    /// next arrows and the dots, and the dots are added in page order, so dot i stands for page i.
    /// </summary>
    private static void Dots(SceneObject screen, IEnumerable<ScreenPanel> pages, params SceneObject[] nextArrows)
    {
        const float size = 20;
        var row = screen.CreateChild("PageDots");
        row.Rect.Place(0, 232 + CardHeight + 28, Theme.ScreenWidth, size);
        var rows = row.AddComponent<CenteredRows>();
        rows.perRow = 3;
        rows.cellSize = new System.Numerics.Vector2(size, size);
        rows.spacing = 16;
        var dots = row.AddComponent<PageDots>();
        dots.pages.AddRange(pages);
        dots.nextArrows.AddRange(nextArrows);
        // The count matches the three pages built above and has to change with them. Each dot
        // starts hidden.
        for (var i = 0; i < 3; i++)
        {
            var dot = LevelWidgets.Box(row, "Dot" + (i + 1), new Area(0, 0, size, size), Theme.Outline, size / 2);
            dot.CatchesPointer = false;
            dot.Owner.SetActive(false);
            dots.dots.Add(dot);
        }
    }

    // Page arrows are light, round and set at the cards' middle, unlike the dark back button in the corner.
    private static SceneObject Arrow(SceneObject page, string name, float x, ScreenPanel from, ScreenPanel to, string glyph)
    {
        // The top is 232 + 310 - 44 = 498, so the middle of the arrow lies at 542, level with the
        // middle of the cards. The corner radius of 44, half of 88, makes it round.
        var arrow = LevelWidgets.Button(page, name, new Area(x, 232 + CardHeight / 2 - 44, 88, 88), Theme.Surface, Theme.Primary, label: glyph);
        arrow.Object.GetComponent<ImageElement>()!.CornerRadius = 44;
        arrow.Label.FontSize = Theme.Size(page.Host.Session, Theme.HeadingSize);
        arrow.Navigation.Animate = false;
        // Each arrow hides the page it lies on and shows its neighbour, which keeps a single page
        // in view.
        arrow.Navigation.PanelsToHide.Add(from);
        arrow.Navigation.PanelsToShow.Add(to);
        return arrow.Object;
    }

    private static SceneObject TestCardTemplate(SceneObject screen)
    {
        var holder = screen.CreateChild("CardTemplates");
        // The holder is switched off, not the card: the template stays out of sight while the
        // card's own active flag remains on.
        holder.SetActive(false);
        var card = holder.CreateChild("TestCard");
        card.Rect.Place(0, 0, CardWidth, CardHeight);
        LevelWidgets.CardFace(card);
        var test = card.AddComponent<TestCard>();

        var pictureFace = LevelWidgets.Box(card, "Face", new Area(24, 24, CardWidth - 48, 260), Theme.Background, Theme.Radius - 4);
        pictureFace.CatchesPointer = false;
        test.cardImage = pictureFace;
        // The name is a child of the picture face, so its position counts from there: 24 + 276 =
        // 300 on the card. It ends at 412, 8 above the time track.
        test.cardName = LevelWidgets.Text(pictureFace.Owner, "Name", new Area(0, 276, CardWidth - 48, 112), Theme.ButtonLabelSize, Theme.Ink, TextAlign.Center, bold: true);
        test.cardName.ShrinkToFit = true;
        test.cardName.MinFontSize = Theme.LeastSize;

        var track = LevelWidgets.Box(card, "TimeTrack", new Area(24, 420, CardWidth - 48, 16), Theme.Outline, 8);
        track.CatchesPointer = false;
        // The bar covers the same area as the track and is filled from the side, starting at
        // nothing. The full width is 380 - 48 = 332, so an amount of 0.5 would cover 166 of it.
        var bar = LevelWidgets.Box(card, "TimeBar", new Area(24, 420, CardWidth - 48, 16), Theme.Done, 8);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0;
        bar.CatchesPointer = false;
        test.timeBar = bar;

        var start = LevelWidgets.Button(card, "StartTest", new Area(24, CardHeight - 24 - Theme.ButtonHeight, CardWidth - 48, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        start.Navigation.Button.OnClick(test.StartTest);
        // The same click that starts the test also opens the doctor panel, which is named here
        // rather than held as an object.
        start.Navigation.PanelsToShowByName.Add(new PanelRef(DoctorPanelLayout.ScreenName, LevelSceneNames.LevelCategory));
        test.startButton = start.Object;

        test.incorrectImage = LevelWidgets.WrongMark(card);
        LevelWidgets.Text(test.incorrectImage, "Cross", new Area(0, 440, CardWidth, 60), Theme.HeadingSize, Theme.Critical, TextAlign.Center, bold: true, text: Theme.CloseSign);

        // The report is laid out in the card's own measures and starts hidden. Its parts are its
        // children, so switching this one object shows or hides them together.
        var report = LevelWidgets.Box(card, "Report", Theme.Surface, Theme.Radius);
        report.OutlineWidth = 3;
        report.OutlineColor = Theme.Done;
        // Test names often take two lines: the heading has room for them and shrinks for longer ones.
        test.reportHeading = LevelWidgets.Text(report.Owner, "ReportHeading", new Area(24, 24, CardWidth - 48, 96), Theme.ButtonLabelSize, Theme.Primary, TextAlign.TopLeft, bold: true);
        test.reportHeading.ShrinkToFit = true;
        test.reportHeading.MinFontSize = Theme.LeastSize;
        // The height is 620 - 152 - 88 = 380, so the text runs from 128 to 508, exactly where the
        // plotting button begins. Longer reports scroll.
        test.reportBody = LevelWidgets.Text(report.Owner, "ReportBody", new Area(24, 128, CardWidth - 48, CardHeight - 152 - 88), Theme.BodySize, Theme.Ink, TextAlign.TopLeft);
        LevelWidgets.Scrolling(report.Owner, test.reportBody);
        // TaskScreensLayout finds this button by the name "Plotting" to link the partograph, so
        // keep the two in step. It starts hidden within the report and is handed to the test card.
        var plotting = LevelWidgets.Button(report.Owner, "Plotting", new Area(128, CardHeight - 112, CardWidth - 152, 88), Theme.ToDo, Theme.OnPrimary);
        plotting.Label.ShrinkToFit = true;
        plotting.Label.MinFontSize = Theme.LeastSize;
        plotting.Object.SetActive(false);
        test.plottinButton = plotting.Object;
        report.Owner.SetActive(false);
        test.reportImage = report.Owner;

        var spoken = card.CreateChild("ForSpeech");
        // Text for the reader only: its parent is inactive, so it is not drawn and its tiny area
        // does not matter.
        spoken.SetActive(false);
        test.ttsText = LevelWidgets.Text(spoken, "ReportForSpeech", new Area(0, 0, 10, 10), Theme.SmallSize, Theme.Ink);
        var sound = card.CreateChild("Sound").AddComponent<AudioSource>();
        sound.Clip = new AudioClip("test-running", "sounds/test-running.wav");
        return card;
    }
}
