/*
 * Builds the dialog that gives the doctor's verdict and wires its pieces into one DrScreen
 * component, which then runs the panel. Build only places the elements, sets their starting state
 * and hands over the sounds; the verdict, points and feedback texts are left for DrScreen to fill.
 * The top bar has to exist before this runs, because the star in it is looked up once here. The
 * finished component and panel go out through LevelSceneParts.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>The doctor panel: the figure on the left, the feedback in a speech bubble on the right, the star above it, the close button below.</summary>
public static class DoctorPanelLayout
{
    public const string ScreenName = "TheDoctor";
    public const string CloseButtonName = "CloseDoctor";
    public const int DrawingOrder = 10;
    public const string RightSoundFile = "sounds/right.wav";

    public static void Build(LevelSceneParts parts)
    {
        // The figure takes the left 400 units; the right column is 1180 - 400 - 40 = 740 wide and
        // so ends 40 short of the edge.
        const float width = 1180, height = 600, column = 400, columnWidth = width - column - 40;
        var (dialog, panel, surface) = LevelWidgets.Dialog(parts.Root, ScreenName, width, height, DrawingOrder);
        var doctor = dialog.AddComponent<DrScreen>();
        doctor.drScreen = panel;
        doctor.imageHolder = parts.Images;
        // Right and wrong read apart at a glance: the frame, the heading and the points take the verdict's colour.
        doctor.frame = surface.GetComponent<ImageElement>();
        doctor.frame!.OutlineWidth = 8;

        // Both figures occupy the same area, so only one may be active at a time; the pleased one
        // is showing at the start.
        doctor.drCorrect = LevelWidgets.Picture(surface, "DoctorPleased", new Area(40, 40, 320, 520), new Sprite("doctor-pleased", LevelPictures.DoctorPleased)).Owner;
        doctor.drWrong = LevelWidgets.Picture(surface, "DoctorConcerned", new Area(40, 40, 320, 520), new Sprite("doctor-concerned", LevelPictures.DoctorConcerned)).Owner;
        doctor.drWrong.SetActive(false);

        // The column's top row is shared out with gaps of 8: the verdict from 400 to 860, the star
        // from 868 to 948, the points from 956 to 1140.
        doctor.heading = LevelWidgets.Text(surface, "Verdict", new Area(column, 40, columnWidth - 280, 72), Theme.HeadingSize, Theme.Done, TextAlign.Left, bold: true);
        doctor.star = LevelWidgets.Text(surface, "Star", new Area(column + columnWidth - 272, 36, 80, 80), 72, Theme.Star, TextAlign.Center, text: Theme.StarSign).Owner;
        doctor.pointsText = LevelWidgets.Text(surface, "Points", new Area(column + columnWidth - 184, 40, 184, 72), Theme.ButtonLabelSize, Theme.Done, TextAlign.Right, bold: true);

        var bubble = LevelWidgets.Box(surface, "Bubble", new Area(column, 136, columnWidth, 300), Theme.Background, Theme.BubbleRadius);
        bubble.OutlineWidth = 3;
        bubble.OutlineColor = Theme.Outline;
        // A 48-unit square centred on the bubble's left edge and turned by 45 degrees, so that one
        // corner points at the doctor.
        var tail = LevelWidgets.Box(surface, "BubbleTail", new Area(column - 24, 260, 48, 48), Theme.Background, 8);
        tail.Owner.Rect.Rotation = 45;
        tail.CatchesPointer = false;
        // Moves the bubble in front of the tail, which hides the tail's inner half; the close
        // button is created later and so still comes after both.
        bubble.Owner.SetAsLastSibling();
        doctor.feedbackText = LevelWidgets.Text(bubble.Owner, "Feedback", new Area(40, 28, columnWidth - 80, 244), Theme.BodySize, Theme.Ink, TextAlign.Left);
        LevelWidgets.Scrolling(bubble.Owner, doctor.feedbackText);

        var close = LevelWidgets.Button(surface, CloseButtonName, new Area(column + (columnWidth - 360) / 2, height - 40 - Theme.ButtonHeight, 360, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        doctor.closeLabel = close.Label;
        close.Navigation.Button.OnClick(doctor.CloseDrScree);
        doctor.closeButton = close.Navigation;
        // Stays null when the top bar has not been built yet.
        doctor.scoreTarget = parts.Root.Find("TopBar")?.Find("PointsStar");

        doctor.DrAudioSource = dialog.AddComponent<AudioSource>();
        doctor.correctClip = new AudioClip("right", RightSoundFile);
        doctor.wrongClip = new AudioClip("wrong", "sounds/wrong.wav");
        parts.Doctor = doctor;
        parts.DoctorPanel = panel;
    }
}
