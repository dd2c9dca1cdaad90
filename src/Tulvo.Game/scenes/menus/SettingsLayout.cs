/*
 * Builds the settings page and its two dialogs, credits and clearing data, in one pass at set-up.
 * Clicks go to the menu script for the language and for clearing, and to parts.Volume for the
 * sound, while components on the page show the chosen language and the current volume. Some texts
 * are handed to fields of the menu script and the others are registered through MenuWidgets to
 * follow the language. The menu script and the main menu panel must be in parts before Build runs.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// Settings: English or Hindi, the music volume in tenths, the credits, and clearing every stored
/// value after a confirmation.
/// </summary>
public static class SettingsLayout
{
    public const int DrawingOrder = 12;
    /// <summary>
    /// Higher than the page's 12, because the page stays shown beneath an open dialog.
    /// </summary>
    public const int DialogDrawingOrder = 36;
    public const string EnglishButtonName = "English";
    public const string HindiButtonName = "Hindi";
    public const string VolumeDownName = "VolumeDown";
    public const string VolumeUpName = "VolumeUp";
    public const string CreditsButtonName = "Credits";
    public const string VersionTextName = "Version";
    public const string ClearDataButtonName = "ClearData";
    public const string ClearDataYesName = "ClearDataYes";
    public const string ClearDataNoName = "ClearDataNo";
    public const float VolumeStep = 0.1f;
    private const float LabelWidth = 240;
    private const float CreditsWidth = 1120;
    private const float CreditsHeight = 560;

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.Settings, DrawingOrder);
        parts.SettingsPanel = panel;
        var menu = parts.Menu;
        // Created without text and handed to the menu script's field, not registered as a
        // MenuLabel like the dialogs' texts.
        menu.settingsScrenNameText = LevelWidgets.Text(page, "Title", new Area(Theme.Margin, MenuWidgets.PageTitleY, 1920 - 2 * Theme.Margin, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        MenuWidgets.Back(parts, page, panel, parts.MainMenuPanel);
        var x = 480f;
        var controlsX = x + LabelWidth + Theme.Gap;
        // Makes the controls end as far from the right edge as the labels start from the left: 720
        // + gap wide from the left, then 720 - gap, comes to 1440, which is 1920 - 480.
        var controlsWidth = 1920 - 2 * x - LabelWidth - Theme.Gap;
        var half = (controlsWidth - Theme.Gap) / 2;

        menu.languageLableText = LevelWidgets.Text(page, "LanguageLabel", new Area(x, 240, LabelWidth, Theme.ButtonHeight), Theme.ButtonLabelSize, Theme.Ink, TextAlign.Left, bold: true);
        var english = LevelWidgets.Button(page, EnglishButtonName, new Area(controlsX, 240, half, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        english.Navigation.Button.OnClick(menu.ChangeLanguageEnglish);
        menu.englishBtnText = english.Label;
        var hindi = LevelWidgets.Button(page, HindiButtonName, new Area(controlsX + half + Theme.Gap, 240, half, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        hindi.Navigation.Button.OnClick(menu.ChangeLanguageHindi);
        menu.HindiBtnText = hindi.Label;
        // Needs both buttons to exist already, as it takes the tint component of each.
        var chosen = page.AddComponent<ChosenLanguageLook>();
        chosen.english = english.Object.GetComponent<LookTint>();
        chosen.hindi = hindi.Object.GetComponent<LookTint>();

        menu.audioVoloumText = LevelWidgets.Text(page, "VolumeLabel", new Area(x, 368, LabelWidth, Theme.ButtonHeight), Theme.ButtonLabelSize, Theme.Ink, TextAlign.Left, bold: true);
        var down = LevelWidgets.Button(page, VolumeDownName, new Area(controlsX, 368, Theme.ButtonHeight, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: "−");
        var up = LevelWidgets.Button(page, VolumeUpName, new Area(controlsX + controlsWidth - Theme.ButtonHeight, 368, Theme.ButtonHeight, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: "+");
        // The track lies between the two square buttons, with one gap on each side, so a change of
        // button height moves and narrows it too.
        var trackX = controlsX + Theme.ButtonHeight + Theme.Gap;
        var trackWidth = controlsWidth - 2 * (Theme.ButtonHeight + Theme.Gap);
        LevelWidgets.Box(page, "VolumeTrack", new Area(trackX, 368 + 32, trackWidth, 24), Theme.Outline, 12);
        // Has the same area as the track and is made after it; the part left unfilled lets the
        // track show as the empty remainder.
        var level = LevelWidgets.Box(page, "VolumeLevel", new Area(trackX, 368 + 32, trackWidth, 24), Theme.Done, 12);
        level.Fill = FillMethod.Horizontal;
        level.CatchesPointer = false;
        // Reads the mixer on every update, so the buttons below only set the volume and need not
        // touch the bar.
        var shown = page.AddComponent<VolumeBar>();
        shown.bar = level;
        // The current level is read at the moment of the press, so each step starts from the
        // mixer's value then, whatever set it.
        down.Navigation.Button.OnClick(() => parts.Volume.SetMasterAudioVolume(Stepped(parts.Volume.Host.Audio, -1)));
        up.Navigation.Button.OnClick(() => parts.Volume.SetMasterAudioVolume(Stepped(parts.Volume.Host.Audio, 1)));

        var credits = LevelWidgets.Button(page, CreditsButtonName, new Area(controlsX, 496, controlsWidth, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        menu.creditsBtnText = credits.Label;
        var clear = MenuWidgets.Button(parts, page, ClearDataButtonName, Ui.ClearDataButton, new Area(controlsX, 624, controlsWidth, Theme.ButtonHeight), Theme.Warning);

        var (_, creditsPanel, creditsSurface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.Credits, CreditsWidth, CreditsHeight, DialogDrawingOrder);
        MenuWidgets.Label(parts, creditsSurface, "Title", Ui.CreditsButton, new Area(64, 40, CreditsWidth - 128, 64), Theme.HeadingSize, Theme.Primary, bold: true,
            hindiRole: FontRole.Heading, englishRole: FontRole.ButtonLabel);
        // The height leaves 24 between the text and the foot row: with a button height of h the
        // text ends at 488 - h and the row starts at 512 - h. Longer credits shrink, down to size
        // 22.
        var creditsText = MenuWidgets.Label(parts, creditsSurface, "Text", Ui.CreditsText, new Area(64, 128, CreditsWidth - 128, CreditsHeight - 128 - 48 - Theme.ButtonHeight - 24),
            Theme.BodySize, Theme.Ink, TextAlign.TopLeft, hindiRole: FontRole.Body, englishRole: FontRole.Body);
        creditsText.ShrinkToFit = true;
        creditsText.MinFontSize = 22;
        // Fixed English text that is not registered as a label, so it stays the same when the
        // language changes.
        LevelWidgets.Text(creditsSurface, VersionTextName, new Area(64, CreditsHeight - 48 - Theme.ButtonHeight, 320, Theme.ButtonHeight), Theme.SmallSize,
            Theme.SecondaryInk, TextAlign.Left, text: "Version " + AppVersion.Current);
        var closeCredits = BackControl.Mark(LevelWidgets.FootButton(creditsSurface, "CreditsBack", 320, Theme.Primary));
        MenuWidgets.Follow(parts, closeCredits.Label, Ui.DetailsBack);
        closeCredits.Navigation.PanelsToHide.Add(creditsPanel);
        credits.Navigation.PanelsToShow.Add(creditsPanel);

        var (_, clearPanel, clearSurface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.ClearData, 960, 520, DialogDrawingOrder);
        MenuWidgets.DialogTitle(parts, clearSurface, Ui.ClearDataTitle, Theme.Warning);
        var question = MenuWidgets.Label(parts, clearSurface, "Question", Ui.ClearDataQuestion, DialogFace.MessageArea(clearSurface, 200), Theme.ButtonLabelSize, Theme.Ink,
            hindiRole: FontRole.Body, englishRole: FontRole.Body);
        question.ShrinkToFit = true;
        question.MinFontSize = Theme.LeastSize;
        var (yes, no) = LevelWidgets.Answers(clearSurface, clearPanel, ClearDataYesName, ClearDataNoName);
        MenuWidgets.Follow(parts, yes.Label, Ui.Yes);
        MenuWidgets.Follow(parts, no.Label, Ui.No);
        // Stored data is cleared only from this answer; the button on the page merely opens the
        // dialog.
        yes.Navigation.Button.OnClick(menu.ClearCache);
        yes.Navigation.PanelsToHide.Add(clearPanel);
        clear.Navigation.PanelsToShow.Add(clearPanel);
    }

    /// <summary>
    /// Rounds the volume to a whole number of tenths before moving, so float errors do not build up
    /// and an uneven level returns to the grid: 0.47 rounds to 5 tenths, and one step up gives 0.6.
    /// The clamp keeps a press at either end at 0 or 1.
    /// </summary>
    private static float Stepped(AudioMixer mixer, int direction) =>
        Math.Clamp((MathF.Round(mixer.GetFloat(AudioMixer.MainVolumeParameter) / VolumeStep) + direction) * VolumeStep, 0, 1);
}
