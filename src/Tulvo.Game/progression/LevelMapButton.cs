using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Progression;

/// <summary>
/// A level's button on the map with the parts that show its look: the open and cleared frames, the
/// lock, the label and the score, the patient's name and, before a win, what the health worker meets
/// (never the case's title before a win, which would give the diagnosis away), and the mark on the next case to play.
/// </summary>
public sealed class LevelMapButton
{
    public required int Level { get; init; }

    /// <summary>Its place in its group, from 1: the number a locked or open button is labelled with.</summary>
    public required int Position { get; init; }

    public required ButtonElement Button { get; init; }
    public required SceneObject OpenLook { get; init; }
    public required SceneObject ClearedLook { get; init; }
    public required SceneObject Lock { get; init; }
    public required TextElement Label { get; init; }
    public required TextElement Score { get; init; }
    public TextElement? Patient { get; init; }
    public TextElement? Presenting { get; init; }
    public SceneObject? NextMark { get; init; }

    public const string PatientName = "Patient";
    public const string PresentingName = "Presenting";
    public const string NextMarkName = "NextCase";

    /// <summary>A cleared level reads its title and score; a locked or open one reads the word for a case and its place.</summary>
    public void Show(LevelLook look, bool next = false)
    {
        var session = Button.Host.Session;
        var store = Button.Host.Spreadsheets;
        NextMark?.SetActive(next);
        if (Patient is not null)
        {
            Patient.Text = ContentWorkbook.ReadText(store, session.DocName, CellRef.At(WorksheetLayout.LevelData.PatientName, Level + session.cellOffset), session.LevelDataSheetLoaded);
            FontSlots.Apply(session, Patient, FontRole.Body);
        }
        if (Presenting is not null)
        {
            Presenting.Text = look.State == LevelState.Cleared ? ""
                : ContentWorkbook.ReadText(store, session.DocName, CellRef.At(WorksheetLayout.LevelData.PresentingLine, Level + session.cellOffset), session.LevelDataSheetLoaded);
            FontSlots.Apply(session, Presenting, FontRole.Body);
        }
        Button.Interactable = look.State != LevelState.Locked;
        OpenLook.SetActive(look.State == LevelState.Open);
        ClearedLook.SetActive(look.State == LevelState.Cleared);
        Lock.SetActive(look.State == LevelState.Locked);
        if (look.State == LevelState.Cleared)
        {
            Label.Text = ContentWorkbook.ReadText(store, session.DocName, CellRef.At(WorksheetLayout.LevelData.LevelTitle, Level + session.cellOffset), session.LevelDataSheetLoaded);
            FontSlots.Apply(session, Label, FontRole.ButtonLabel, FontRole.Body);
            Score.Text = look.Score.ToString(CultureInfo.InvariantCulture);
            return;
        }
        Label.Text = ContentWorkbook.ReadText(store, session.DocName, CellRef.FromKey(Ui.LevelButtonWord), session.UISheedLoaded) + " "
            + Position.ToString(CultureInfo.InvariantCulture);
        FontSlots.Apply(session, Label, FontRole.Body, FontRole.ButtonLabel);
        Score.Text = "";
    }
}
