/*
 * Builds the patient's strip and connects it to the components that keep it current.
 * PaitentProfileCreator owns the texts, the picture and the health image; HealthBarLook and
 * PatientPortrait read that same profile on each update, one to colour or hide the bar, the other
 * to choose the portrait. The fill amount of the health image is the state they share.
 * LevelSceneLayout builds this card first, and later layouts reach the profile through
 * parts.Patient.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>The patient card in the strip on the left: picture, name, vital signs, note, countdown and health bar.</summary>
public static class PatientCardLayout
{
    public static void Build(LevelSceneParts parts)
    {
        var card = parts.Root.CreateChild("PatientCard");
        card.Rect.Place(0, 0, Theme.PatientStripWidth, 1080);
        LevelWidgets.Box(card, "Strip", Theme.PatientStrip);
        var profile = card.AddComponent<PaitentProfileCreator>();
        profile.imageHolderScript = parts.Images;
        profile.imageHolder = parts.Images;

        // A corner radius of 160 on a 320 square makes a circle; the picture sits 16 units inside
        // it on each side.
        LevelWidgets.Box(card, "PictureFrame", new Area(93, 32, 320, 320), Theme.PatientStripRaised, 160);
        // There is no sprite yet, and PatientPortrait does nothing until the picture has one with
        // a path.
        profile.PaitentImage = LevelWidgets.Picture(card, "Picture", new Area(109, 48, 288, 288), null);
        profile.paitentNameText = LevelWidgets.Text(card, "Name", new Area(24, 368, 458, 64), 36, Theme.OnPatientStrip, TextAlign.Center, bold: true);

        var vitals = LevelWidgets.Box(card, "Vitals", new Area(24, 448, 458, 272), Theme.PatientStripRaised, Theme.Radius).Owner;
        // The four rows are 64 apart and 56 high, at 16, 80, 144 and 208, so the last ends at 264
        // in a box of 272.
        profile.bpText = LevelWidgets.Text(vitals, "BP", new Area(24, 16, 410, 56), Theme.VitalSize, Theme.OnPatientStrip);
        profile.restpText = LevelWidgets.Text(vitals, "Resp", new Area(24, 80, 410, 56), Theme.VitalSize, Theme.OnPatientStrip);
        profile.pulseText = LevelWidgets.Text(vitals, "Pulse", new Area(24, 144, 410, 56), Theme.VitalSize, Theme.OnPatientStrip);
        profile.tempText = LevelWidgets.Text(vitals, "Temp", new Area(24, 208, 410, 56), Theme.VitalSize, Theme.OnPatientStrip);
        // A sign is one line: a wide reading ("BP = 172/116 mm of Hg") shrinks rather than wraps out of its row.
        foreach (var sign in new[] { profile.bpText, profile.restpText, profile.pulseText, profile.tempText })
        {
            sign.Wrap = false;
            sign.ShrinkToFit = true;
        }
        profile.splNoteText = LevelWidgets.Text(card, "Note", new Area(24, 736, 458, 112), Theme.SmallSize, Theme.OnPatientStrip, TextAlign.TopLeft);

        profile.timeValueText = LevelWidgets.Text(card, "TimeValue", new Area(24, 864, 260, 96), Theme.CountdownSize, Theme.OnPatientStrip, TextAlign.Right, bold: true);
        profile.timeLableText = LevelWidgets.Text(card, "TimeLabel", new Area(300, 864, 182, 96), Theme.SmallSize, Theme.OnPatientStrip);
        // Track and bar have the same area, and the bar is created second so that it lies over the
        // track. If one is moved or resized, the other has to follow.
        var track = LevelWidgets.Box(card, "HealthTrack", new Area(24, 984, 458, 32), Theme.PatientStripRaised, Theme.Radius);
        var health = LevelWidgets.Box(card, "Health", new Area(24, 984, 458, 32), Theme.Critical, Theme.Radius);
        health.Fill = FillMethod.Horizontal;
        // Empty at the start, so only the track shows; the fill grows from here towards 1.
        health.FillAmount = 0;
        health.CatchesPointer = false;
        profile.PatienHelthImage = health;
        // This component recolours the bar on each update, so the Theme.Critical given above does
        // not last: a fill of 0.5 turns it to Theme.Warning. It needs the track too, to hide both
        // when the level has no countdown.
        var look = card.AddComponent<HealthBarLook>();
        look.profile = profile;
        look.bar = health;
        look.track = track.Owner;
        var portrait = card.AddComponent<PatientPortrait>();
        portrait.profile = profile;
        // PatientPortrait swaps the sprite on this very element and takes any other sprite it
        // finds there as the patient's new well picture.
        portrait.portrait = profile.PaitentImage;
        card.AddComponent<RecoveredOnSuccess>().profile = profile;

        parts.Patient = profile;
    }
}
