using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Progression;

/// <summary>
/// What invites a player into a group's cases: each case button names its patient (never the
/// case's title before a win, which would give the diagnosis away), and the first open case not yet
/// won carries a mark. The names follow the language in force.
/// </summary>
public sealed class CaseButtonHints : Component
{
    public const string PatientLine = "Patient";
    public const string NextMark = "NextCase";

    public ScenarioSelectionCreator? group;
    private string? filledFrom;

    public override void Update()
    {
        if (group is null) return;
        var document = GameManager.DocName + "/" + GameManager.LevelDataSheetLoaded;
        if (filledFrom != document)
        {
            filledFrom = document;
            foreach (var button in group.scenarioButtons) FillPatient(button);
        }
        var next = group.scenarioButtons.FirstOrDefault(b => b.GetComponent<ButtonElement>() is { Interactable: true } && !PrefsStore.HasKey(b.Name));
        foreach (var button in group.scenarioButtons)
            if (button.Find(NextMark) is { } mark && mark.ActiveSelf != (button == next)) mark.SetActive(button == next);
    }

    private static void FillPatient(SceneObject button)
    {
        if (button.Find(PatientLine)?.GetComponent<TextElement>() is not { } line) return;
        var level = ScenarioSelectionCreator.LevelOf(button);
        line.Text = level == 0 ? "" : ContentWorkbook.ReadText(GameManager.DocName, CellRef.At(WorksheetLayout.LevelData.PatientName, level + GameManager.cellOffset), GameManager.LevelDataSheetLoaded);
        FontSlots.Apply(line, FontRole.Body);
    }
}
