/*
 * Builds the dialogs that end a level and wires them to the components that run them.
 * BuildCriticalScreens and BuildSuccess make a dialog on the scene root, add its controller
 * component, fill the surface through Frame and hand the empty texts to that component.
 * BuildBackToLevels does the same for the leave question, with two answers in place of Frame.
 * LinkDebrief comes after the critical and success builders, because it finds their dialogs by
 * name under the root to add the further buttons.
 */
using Tulvo.Game.Content;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Scenes.Outcome;

/// <summary>The ends of a level: the critical screens, the success screen and the confirmation before leaving.</summary>
public static class OutcomeLayouts
{
    /// <summary>
    /// These names are both the scene objects' names and the keys LinkDebrief searches by; the
    /// critical and success screens also name their foot button after them, as in
    /// "SuccessScreenButton".
    /// </summary>
    public const string CriticalTimeUp = "CriticalScreen";
    public const string CriticalDiagnosis = "CriticalScreenDiagnosis";
    public const string CriticalManagement = "CriticalScreenManagement";
    public const string Success = "SuccessScreen";
    public const string BackToLevels = "BackToLevelSelectionScreen";
    public const int DrawingOrder = 20;
    private const float Width = 960;
    private const float Height = 760;
    /// <summary>The row of the outcome's further buttons (the debrief, the action card), above its main one.</summary>
    public const float ExtraRowTop = 488;
    public const float ExtraButtonWidth = 400;
    private const float FrameButtonWidth = 520;
    // Room under the action card's button for the lines that say where it was saved, above the foot button.
    private const float ActionCardStatusHeight = 72;

    public static void BuildBackToLevels(LevelSceneParts parts)
    {
        // Hides nothing of the class's Height: this dialog holds only a question and two answers,
        // so it has its own lower height.
        const float height = 440;
        var (dialog, panel, surface) = LevelWidgets.Dialog(parts.Root, BackToLevels, Width, height, DrawingOrder, overlay: true);
        var back = dialog.AddComponent<BackToLevelSelectionScreenCreator>();
        back.warningText = LevelWidgets.Text(surface, "Warning", new Area(48, 48, Width - 96, 200), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        var (yes, no) = LevelWidgets.Answers(surface, panel, "LeaveYes", "LeaveNo");
        back.yesBtnText = yes.Label;
        back.noBtnText = no.Label;
        // Only the yes answer gets a handler here; Answers is given the panel along with the two
        // button names.
        yes.Navigation.Button.OnClick(back.GoBackToLevelSelection);
        parts.BackToLevelsPanel = panel;
    }

    /// <summary>
    /// The ways on from the outcomes, once the debrief exists: "What happened" on the success and
    /// every critical screen, and on the success screen the action card beside it.
    /// </summary>
    public static void LinkDebrief(LevelSceneParts parts, ScreenPanel debrief, Action<SceneObject, Area> actionCard)
    {
        // Expects the dialogs to exist already: a screen that is not found is passed over and
        // simply gets no debrief button.
        foreach (var name in new[] { Success, CriticalTimeUp, CriticalDiagnosis, CriticalManagement })
        {
            var surface = parts.Root.Find(name)?.Find("Surface");
            if (surface is null) continue;
            var both = name == Success;
            // Centres one button or a pair in the 960 width. A single button starts at (960 - 400)
            // / 2 = 280; a pair starts at 80 less half a gap.
            var left = both ? (Width - 2 * ExtraButtonWidth - Theme.Gap) / 2 : (Width - ExtraButtonWidth) / 2;
            DebriefLayout.OpenButton(surface, new Area(left, ExtraRowTop, ExtraButtonWidth, Theme.ButtonHeight), debrief);
            // The caller's delegate builds the action card's button, so this class supplies only
            // the parent surface and the place.
            if (both) actionCard(surface, new Area(left + ExtraButtonWidth + Theme.Gap, ExtraRowTop, ExtraButtonWidth, Theme.ButtonHeight));
        }
    }

    public static void BuildCriticalScreens(LevelSceneParts parts)
    {
        // The time-up panel is the one kept in the parts and given to the patient, so it must be
        // assigned before the last line here. The other two screens are reached by name.
        parts.CriticalTimeUpPanel = Critical(parts, CriticalTimeUp, Columns.CriticalMessageTimeUp);
        Critical(parts, CriticalDiagnosis, Columns.CriticalMessageWrongDiagnosis);
        Critical(parts, CriticalManagement, Columns.CriticalMessageWrongManagement);
        parts.Patient.criticalScreen = parts.CriticalTimeUpPanel;
    }

    public static void BuildSuccess(LevelSceneParts parts)
    {
        // The extra 72 makes this surface 832 high, which leaves the status lines room between the
        // further buttons, placed from the top, and the foot button.
        var (dialog, panel, surface) = LevelWidgets.Dialog(parts.Root, Success, Width, Height + ActionCardStatusHeight, DrawingOrder);
        var success = dialog.AddComponent<SuccessScreenCreator>();
        var (title, message, button) = Frame(surface, Theme.Done, Success + "Button", FrameButtonWidth);
        // Mark changes the button it is given and returns the same one, so its result can be
        // dropped here.
        BackControl.Mark(button);
        success.screenNameText = title;
        success.msgBody = message;
        success.score = LevelWidgets.Text(surface, "Score", new Area(48, 360, Width - 96, 64), Theme.HeadingSize, Theme.Done, TextAlign.Center, bold: true);
        success.scoreExplained = LevelWidgets.Text(surface, "ScoreExplained", new Area(48, 424, Width - 96, 40), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center);
        success.back2LvlSelectionBtnText = button.Label;
        button.Navigation.Button.OnClick(success.GoToLevelSelection);
        // Frame gives the message 200 from 144 down, to 344, which would run under the stars at
        // 272. Placing it again with height 120 ends it at 264, so this has to follow Frame.
        message.Rect.Place(new Area(48, 144, Width - 96, 120));
        Reward(dialog, surface);
        parts.SuccessPanel = panel;
    }

    // Three stars between the message and the score, and the doctor's pleased sound.
    private static void Reward(SceneObject dialog, SceneObject surface)
    {
        const float size = 72;
        var reward = dialog.AddComponent<SuccessReward>();
        reward.lit = Theme.Star;
        reward.unlit = Theme.Outline;
        // Centres the whole row: n stars have n - 1 gaps between them. With three bands the stars
        // take 216, so the row starts at 372 less one gap.
        var left = (Width - SuccessReward.StarBands.Length * size - (SuccessReward.StarBands.Length - 1) * Theme.Gap) / 2;
        for (var i = 0; i < SuccessReward.StarBands.Length; i++)
        {
            // Stars start in the outline colour, the same as the reward's unlit colour, and are
            // added from left to right, so list index i is the i-th star.
            var star = LevelWidgets.Text(surface, "Star", new Area(left + i * (size + Theme.Gap), 272, size, size), size, Theme.Outline, TextAlign.Center, text: Theme.StarSign);
            reward.stars.Add(star);
        }
        reward.sound = dialog.AddComponent<AudioSource>();
        reward.clip = new AudioClip("right", DoctorPanelLayout.RightSoundFile);
    }

    /// <summary>
    /// Builds one critical screen; the callers differ only in the name and in the worksheet column
    /// its message comes from, which the component takes as letters rather than a number.
    /// </summary>
    private static ScreenPanel Critical(LevelSceneParts parts, string name, int column)
    {
        var (dialog, panel, surface) = LevelWidgets.Dialog(parts.Root, name, Width, Height, DrawingOrder);
        var critical = dialog.AddComponent<CriticalScreenCreator>();
        critical.criticalMsgColumn = CellRef.ColumnLetters(column);
        var (title, message, button) = Frame(surface, Theme.Critical, name + "Button", FrameButtonWidth);
        BackControl.Mark(button);
        critical.screenNameText = title;
        critical.msgBody = message;
        critical.back2LvlSelectionBtnText = button.Label;
        button.Navigation.Button.OnClick(critical.GoToLevelSelection);
        return panel;
    }

    /// <summary>The frame of an outcome: a bar and a title in the accent colour, the message, and one button along the foot.</summary>
    internal static (TextElement Title, TextElement Message, LevelButton Button) Frame(
        SceneObject surface, Rgba accent, string buttonName, float buttonWidth)
    {
        // Both texts come back without content for the caller's component to fill. The message
        // takes 144 to 344, clear of the further buttons at 488.
        var (title, message) = DialogFace.Build(surface, accent, 200);
        var button = LevelWidgets.FootButton(surface, buttonName, buttonWidth, accent);
        return (title, message, button);
    }
}
