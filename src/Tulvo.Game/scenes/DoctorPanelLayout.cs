using Tulvo.Game.Scenario;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes;

/// <summary>The doctor panel: the figure on the left, the feedback in a speech bubble on the right, the star above it, the close button below.</summary>
public static class DoctorPanelLayout
{
    public const string ScreenName = "TheDoctor";
    public const string CloseButtonName = "CloseDoctor";
    public const int DrawingOrder = 10;

    public static void Build(LevelSceneParts parts)
    {
        const float width = 1180, height = 640;
        var (dialog, panel, surface) = LevelWidgets.Dialog(parts.Root, ScreenName, width, height, DrawingOrder, coverPatient: false);
        var doctor = dialog.AddComponent<DrScreen>();
        doctor.drScreen = panel;
        doctor.imageHolder = parts.Images;

        doctor.drCorrect = LevelWidgets.Picture(surface, "DoctorPleased", 40, 40, 360, 560, new Sprite("doctor-pleased", LevelPictures.DoctorPleased)).Owner;
        doctor.drWrong = LevelWidgets.Picture(surface, "DoctorConcerned", 40, 40, 360, 560, new Sprite("doctor-concerned", LevelPictures.DoctorConcerned)).Owner;
        doctor.drWrong.SetActive(false);

        var bubble = LevelWidgets.Box(surface, "Bubble", 440, 120, 700, 340, Theme.Background, Theme.BubbleRadius);
        bubble.OutlineWidth = 3;
        bubble.OutlineColor = Theme.Outline;
        var tail = LevelWidgets.Box(surface, "BubbleTail", 416, 260, 48, 48, Theme.Background, 8);
        tail.Owner.Rect.Rotation = 45;
        tail.CatchesPointer = false;
        bubble.Owner.SetAsLastSibling();
        doctor.feedbackText = LevelWidgets.Text(bubble.Owner, "Feedback", 40, 32, 620, 276, Theme.BodySize, Theme.Ink, TextAlign.Left);
        doctor.feedbackText.ShrinkToFit = true;
        doctor.feedbackText.MinFontSize = Theme.LeastSize;
        doctor.star = LevelWidgets.Box(surface, "Star", 766, 40, 48, 48, Theme.Star, 24).Owner;

        var close = LevelWidgets.Button(surface, CloseButtonName, 440 + (700 - 240) / 2, 496, 240, Theme.ButtonHeight, Theme.Primary, Theme.OnPrimary, label: Theme.CloseSign);
        close.Navigation.Button.OnClick(doctor.CloseDrScree);
        doctor.closeButton = close.Navigation;

        doctor.DrAudioSource = dialog.AddComponent<AudioSource>();
        doctor.correctClip = new AudioClip("right", "sounds/right.wav");
        doctor.wrongClip = new AudioClip("wrong", "sounds/wrong.wav");
        parts.Doctor = doctor;
        parts.DoctorPanel = panel;
    }
}
