using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Practice;

/// <summary>
/// The main menu's way into an assessment: the supervisor's code, then the cases picked, then the
/// first of them played. Without a code in the settings there is no way in.
/// </summary>
public sealed class AssessmentMenu : GameComponent
{
    public AssessmentCode? code;
    public InputField? codeField;
    public TextElement? codeMessage;
    public ScreenPanel? codePanel;
    public ScreenPanel? pickPanel;
    public ButtonElement? startButton;
    public CustomSceneManager? sceneManager;
    /// <summary>The level buttons of the pick page with their level, and how each looks picked and not.</summary>
    public readonly List<(int Level, ImageElement Face)> levelButtons = new();
    public Rgba pickedColour;
    public Rgba unpickedColour;

    private readonly SortedSet<int> picked = new();

    public IReadOnlyCollection<int> Picked => picked;

    /// <summary>The code page opens empty.</summary>
    public void OpenCode()
    {
        if (codeField is not null)
        {
            codeField.Text = "";
            codeField.Placeholder = InterfaceCellText.Plain(Session, Ui.AssessmentCodePlaceholder, AssessmentTexts.CodePlaceholder);
        }
        InterfaceCellText.Fill(Session, codeMessage, Ui.AssessmentCodePrompt, AssessmentTexts.CodePrompt, FontRole.Body);
    }

    public void CheckCode()
    {
        if (Required(code) is not { } gate || Required(codeField) is not { } field) return;
        var check = gate.Check(field.Text, Host.Clock.UtcNow);
        // The code typed is not kept on screen, right or wrong.
        field.Text = "";
        if (check == CodeCheck.Opened)
        {
            Host.Log.Write("Assessment opened");
            picked.Clear();
            ShowPicks();
            if (codePanel is not null) ScreenDirector.Hide(codePanel);
            if (pickPanel is not null) ScreenDirector.Show(pickPanel);
            return;
        }
        Host.Log.Write(check == CodeCheck.Locked ? "Assessment code: locked after wrong codes" : "Assessment code: wrong");
        if (check == CodeCheck.Locked) InterfaceCellText.Fill(Session, codeMessage, Ui.AssessmentLocked, AssessmentTexts.Locked, FontRole.Body);
        else InterfaceCellText.Fill(Session, codeMessage, Ui.AssessmentWrongCode, AssessmentTexts.WrongCode, FontRole.Body);
    }

    public void Toggle(int level)
    {
        if (!picked.Remove(level)) picked.Add(level);
        ShowPicks();
    }

    public void StartAssessment()
    {
        if (picked.Count == 0 || Required(sceneManager) is not { } scenes) return;
        var run = Session.Part<AssessmentRun>();
        run.Begin(picked);
        if (pickPanel is not null) ScreenDirector.Hide(pickPanel);
        ScreenDirector.Show(Frontend.MenuPanelNames.HospitalLoading, LevelSceneNames.MenuCategory, false);
        if (run.Next() is { } first) scenes.LoadLevel(first, countsAttempt: false);
    }

    private void ShowPicks()
    {
        foreach (var (level, face) in levelButtons) face.Color = picked.Contains(level) ? pickedColour : unpickedColour;
        if (startButton is not null) startButton.Interactable = picked.Count > 0;
    }
}
