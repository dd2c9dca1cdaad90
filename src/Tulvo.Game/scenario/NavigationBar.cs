using System.Collections;
using System.Globalization;
using Tulvo.Game.Frontend;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>
/// The bar over the level's screens: the running score, pause, sound off and on (sound off also
/// silences the reader), and the reader's on and off. The sound choice is kept under "Mute", so
/// every level starts with it.
/// </summary>
public sealed class NavigationBar : UIElementCreator
{
    public const float PauseDelaySeconds = 0.1f;
    public const int TextPanelOrderWhilePaused = 1;

    public TextElement? scoreText;
    public TextElement? pauseGameText;
    public TextElement? continueBtnText;
    public SceneObject? caseScenarioText;
    public SceneObject? reportText;
    public SceneObject? scenarioTextOnManagement;
    public SceneObject? detailsTextForManagementTask;
    public SceneObject? detailsTextForManagementTaskSpl;
    public List<SceneObject> muteButtons = new();
    public List<SceneObject> unmuteButtons = new();
    public List<SceneObject> ttsStartButtons = new();
    public List<SceneObject> ttsStopButtons = new();

    // The orders the text panels had before a pause, given back on resume so the texts show again.
    private readonly List<(CanvasLayer Layer, int Order)> loweredPanels = new();

    // The pause takes hold 0.1 s after the press; a continue pressed sooner calls it off.
    private Sequence? pendingPause;

    public override void SetupUI()
    {
        Session.scoreText = scoreText;
        if (pauseGameText is not null) pauseGameText.Text = InterfaceText(Ui.PauseTitle);
        if (continueBtnText is not null) continueBtnText.Text = InterfaceText(Ui.PauseContinue);
        if (scoreText is not null) scoreText.Text = 0.ToString(CultureInfo.InvariantCulture);
        if (MuteSetting.IsMuted(Host.Prefs)) Mute();
        else UnMute();
    }

    public void Mute()
    {
        Host.Audio.Paused = true;
        SetAll(muteButtons, false);
        SetAll(unmuteButtons, true);
        Speak.StopReading(Host);
        ShowSpeechOff();
        MuteSetting.Store(Host.Prefs, true);
    }

    public void UnMute()
    {
        Host.Audio.Paused = false;
        SetAll(muteButtons, true);
        SetAll(unmuteButtons, false);
        if (!Host.Speech.Initialise()) GreyReadAloud();
        MuteSetting.Store(Host.Prefs, false);
    }

    public void PauseGame()
    {
        pendingPause = StartSequence(PauseAfterDelay());
        Speak.StopReading(Host);
        ShowSpeechOff();
    }

    public void ResumeGame()
    {
        pendingPause?.Stop();
        pendingPause = null;
        if (MuteSetting.IsChosenOn(Host.Prefs)) Host.Speech.Initialise();
        Host.TimeScale = 1;
        foreach (var (layer, order) in loweredPanels) layer.SortingOrder = order;
        loweredPanels.Clear();
    }

    /// <summary>The reader's on control was pressed: it offers the off control from now on.</summary>
    public void ShowSpeechOn()
    {
        SetAll(ttsStartButtons, false);
        SetAll(ttsStopButtons, true);
    }

    public void ShowSpeechOff()
    {
        SetAll(ttsStopButtons, false);
        SetAll(ttsStartButtons, true);
    }

    private IEnumerator PauseAfterDelay()
    {
        yield return Wait.Seconds(PauseDelaySeconds);
        foreach (var panel in new[] { caseScenarioText, reportText, scenarioTextOnManagement, detailsTextForManagementTask, detailsTextForManagementTaskSpl })
        {
            if (panel is null) continue;
            var order = DrawnOrder(panel);
            var layer = panel.GetOrAddComponent<CanvasLayer>();
            loweredPanels.Add((layer, order));
            layer.SortingOrder = TextPanelOrderWhilePaused;
        }
        Host.TimeScale = 0;
    }

    // The order the panel is drawn at: that of its nearest canvas layer.
    private static int DrawnOrder(SceneObject panel)
    {
        for (SceneObject? o = panel; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasLayer>() is { } layer) return layer.SortingOrder;
        return 0;
    }

    // The reader's on and off controls, with no room beside them in the bar for a note.
    private void GreyReadAloud()
    {
        foreach (var control in ttsStartButtons.Concat(ttsStopButtons))
            if (control.GetComponent<ButtonElement>() is { } button) NoVoiceLook.Apply(button);
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }
}
