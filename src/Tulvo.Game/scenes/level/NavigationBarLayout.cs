/*
 * Adds the pause, sound and reader controls to the existing top bar and builds the pause and quit
 * dialogs. One NavigationBar component takes the clicks and holds the button pairs, while the
 * reader's own switching goes to the CaseReader in TaskSceneParts. Pausing and resuming each do
 * three things: call the bar, send a game event, and show or hide the pause panel. The top bar and
 * the home button have to be in place before Build runs, and the finished bar is handed back
 * through tasks.Bar.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The controls of the bar over the screens, beside its score and home: pause, sound off and on,
/// and the reader's on and off; with the pause screen and the quit confirmation they open. The
/// sound and reader controls show the state they are in (struck through when off); a press changes it.
/// </summary>
public static class NavigationBarLayout
{
    public const string PauseButtonName = "Pause";
    public const string MuteButtonName = "SoundOff";
    public const string UnmuteButtonName = "SoundOn";
    public const string SpeechOnButtonName = "ReadAloudOn";
    public const string SpeechOffButtonName = "ReadAloudOff";
    public const string PauseScreenName = "PauseScreen";
    public const string ContinueButtonName = "Continue";
    public const string QuitScreenName = "QuitScreen";
    public const string QuitYesName = "QuitYes";
    public const string QuitNoName = "QuitNo";
    public const int PauseDrawingOrder = 30;
    public const int QuitDrawingOrder = 8;
    private const float Size = 88;
    /// <summary>
    /// 88 + 16 = 104 units from one control's left edge to the next.
    /// </summary>
    private const float Pitch = Size + 16;

    public static void Build(TaskSceneParts tasks)
    {
        var parts = tasks.Level;
        // The bar is required, so a wrong build order stops here with a clear message instead of a
        // null reference further on.
        var bar = parts.Root.Find("TopBar") ?? throw new InvalidOperationException("The level has no top bar");
        var navigation = bar.AddComponent<NavigationBar>();
        navigation.scoreText = bar.Find("ScoreText")?.GetComponent<TextElement>();
        parts.HomeButton.Tag = HomeControl.Tag;

        // Home takes the rightmost slot, and the others count leftwards from it: reader, sound,
        // pause.
        var homeX = Theme.ScreenWidth - Theme.Margin - Size;
        // The two buttons of a pair share one slot. Each shows the present state but is named for
        // what a press does, so the button that turns reading on wears the "off" icon.
        var speechOn = Control(bar, SpeechOnButtonName, homeX - Pitch, Icons.ReadAloudOff);
        var speechOff = Control(bar, SpeechOffButtonName, homeX - Pitch, Icons.ReadAloud);
        var mute = Control(bar, MuteButtonName, homeX - 2 * Pitch, Icons.SoundOn);
        var unmute = Control(bar, UnmuteButtonName, homeX - 2 * Pitch, Icons.SoundOff);
        var pause = Control(bar, PauseButtonName, homeX - 3 * Pitch, Icons.Pause);
        navigation.muteButtons.Add(mute.Owner);
        navigation.unmuteButtons.Add(unmute.Owner);
        navigation.ttsStartButtons.Add(speechOn.Owner);
        navigation.ttsStopButtons.Add(speechOff.Owner);
        // The reader and the sound both start as on, so the buttons that would turn them on are
        // hidden. Hiding the other half of a pair instead would show the wrong state.
        speechOn.Owner.SetActive(false);
        unmute.Owner.SetActive(false);
        mute.Button.OnClick(navigation.Mute);
        unmute.Button.OnClick(navigation.UnMute);
        // The lambda looks up CaseReader at the press, not now, so the reader may be set after
        // this bar is built.
        speechOn.Button.OnClick(() => tasks.CaseReader.OnTTS());
        speechOn.Button.OnClick(navigation.ShowSpeechOn);
        speechOff.Button.OnClick(() => tasks.CaseReader.OffTTS());
        speechOff.Button.OnClick(navigation.ShowSpeechOff);

        var (pauseDialog, pausePanel, pauseSurface) = LevelWidgets.Dialog(parts.Root, PauseScreenName, 800, 440, PauseDrawingOrder, overlay: true);
        var pauseScreen = pauseDialog.AddComponent<PauseScreenCreator>();
        (pauseScreen.pauseGameText, pauseScreen.pauseExplainedText) = DialogFace.Build(pauseSurface, Theme.Primary, 120);
        var resume = LevelWidgets.FootButton(pauseSurface, ContinueButtonName, 480, Theme.Done);
        pauseScreen.continueBtnText = resume.Label;
        resume.Navigation.Button.OnClick(navigation.ResumeGame);
        resume.Navigation.Button.OnClick(() => parts.Root.Host.Panels.SendGameEvent(Progression.LevelSceneNames.GameResumedEvent));
        resume.Navigation.PanelsToHide.Add(pausePanel);
        pause.Button.OnClick(navigation.PauseGame);
        // The event tells the rest of the level about the pause; the continue button sends its
        // counterpart, so the two need to stay paired.
        pause.Button.OnClick(() => parts.Root.Host.Panels.SendGameEvent(Progression.LevelSceneNames.GamePausedEvent));
        pause.PanelsToShow.Add(pausePanel);

        var (quitDialog, quitPanel, quitSurface) = LevelWidgets.Dialog(parts.Root, QuitScreenName, 960, 480, QuitDrawingOrder, overlay: true);
        var quit = quitDialog.AddComponent<QuitScreenCreator>();
        (quit.quitTitleText, quit.quitText) = DialogFace.Build(quitSurface, Theme.Primary, 160, Theme.ButtonLabelSize);
        var (yes, no) = LevelWidgets.Answers(quitSurface, quitPanel, QuitYesName, QuitNoName);
        quit.yesBtnText = yes.Label;
        quit.noBtnText = no.Label;
        // Only the yes button gets a click handler here; the no button gets just its label.
        yes.Navigation.Button.OnClick(quit.QuitGame);
        // QuitKey works with the same two panels and the same quit screen as the buttons, so both
        // ways of quitting share one state.
        var key = parts.Root.CreateChild("QuitKey").AddComponent<QuitKey>();
        key.quitScreen = quitPanel;
        key.pauseScreen = pausePanel;
        key.quit = quit;
        tasks.Bar = navigation;
    }

    /// <summary>
    /// The icon is drawn onto the new button by the delegate passed in. The navigation part is
    /// returned because callers need both its click list and its panel lists.
    /// </summary>
    private static Platform.Ui.ScreenButton Control(SceneObject bar, string name, float x, Action<SceneObject, Rgba> icon)
    {
        var control = LevelWidgets.Button(bar, name, new Area(x, 4, Size, Size), Theme.PatientStrip, Theme.OnPrimary);
        icon(control.Object, Theme.OnPrimary);
        return control.Navigation;
    }
}
