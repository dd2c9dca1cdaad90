using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Practice;

/// <summary>
/// The main menu's "Practice" button, shown with the number of items due and hidden when none is,
/// and the list of due items it opens: one row per item, which starts that level as a practice.
/// Each showing of the menu also sets the practice reminder.
/// </summary>
public sealed class PracticeMenu : GameComponent
{
    public SceneObject? button;
    public TextElement? buttonLabel;
    /// <summary>The list's rows, top first; rows beyond the items due are hidden.</summary>
    public readonly List<(SceneObject Row, TextElement Label)> rows = new();
    public TulvoNotifications? reminders;
    public CustomSceneManager? sceneManager;

    /// <summary>While the menu stays open the count is read again this often, so an item that comes due shows.</summary>
    public const float RereadSeconds = 60;

    private IReadOnlyList<PracticeItem> due = [];
    private float sinceRead;

    public IReadOnlyList<PracticeItem> Shown => due;

    public override void FixedUpdate()
    {
        sinceRead += Host.FixedDeltaTime;
        if (sinceRead < RereadSeconds || !Platform.Ui.Visibility.IsVisible(Owner)) return;
        Refresh();
    }

    /// <summary>Reads the items due now into the button and the list.</summary>
    public void Refresh()
    {
        sinceRead = 0;
        due = PracticeSchedule.For(Session).Due();
        Required(button)?.SetActive(due.Count > 0);
        if (Required(buttonLabel) is { } label)
        {
            label.Text = Interface(Ui.PracticeButton) + StoredText.Colon(Session) + StoredText.Of(Session, due.Count.ToString(CultureInfo.InvariantCulture));
            FontSlots.Apply(Session, label, FontRole.ButtonLabel);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Row.SetActive(i < due.Count);
            if (i >= due.Count) continue;
            rows[i].Label.Text = ItemName(due[i]);
            FontSlots.Apply(Session, rows[i].Label, FontRole.ButtonLabel);
        }
        if (Required(reminders) is { } schedule) PracticeReminder.Set(Session, schedule);
    }

    /// <summary>Starts the item of that row as a practice: its level, counted nowhere.</summary>
    public void Play(int row)
    {
        if (row >= due.Count || Required(sceneManager) is not { } scenes) return;
        Session.Part<PracticeRun>().Begin(due[row]);
        scenes.LoadLevel(due[row].Level, countsAttempt: false);
    }

    // "Case 3: Diagnosis", every word from the interface worksheet, so it reads in the language in force.
    private string ItemName(PracticeItem item) =>
        Interface(Ui.LevelButtonWord) + StoredText.Of(Session, " " + item.Level.ToString(CultureInfo.InvariantCulture)) + StoredText.Colon(Session) + Interface(item.Task switch
        {
            PracticeTask.Investigation => Ui.DebriefInvestigationTask,
            PracticeTask.Diagnosis => Ui.DebriefDiagnosisTask,
            PracticeTask.Management => Ui.DebriefManagementTask,
            _ => Ui.DebriefPlanTask,
        });

    private string Interface(string cell) => ContentWorkbook.ReadText(Host.Spreadsheets, Session.DocName, cell, Session.UISheedLoaded) ?? "";
}
