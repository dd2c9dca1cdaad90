using System.Globalization;
using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Outcome;

/// <summary>
/// "Save the action card" on the success screen: the level's right plan, its steps in order with
/// their details from the workbook, printed on one page as a PDF and a PNG in the data folder, in
/// the player's language; the screen then says where, or that it could not.
/// </summary>
public sealed class ActionCardButton : UIElementCreator
{
    public DefinitiveManagementScreenCreator? plan;
    public TextElement? label;
    public TextElement? status;
    /// <summary>The folder, in Latin letters whatever the language, under the status.</summary>
    public TextElement? where;

    public PrintedFiles? Saved { get; private set; }

    public override void SetupUI()
    {
        if (label is not null) label.Text = InterfaceText(Ui.ActionCardButton);
        FontSlots.Apply(Session, label, FontRole.ButtonLabel);
    }

    /// <summary>The page as it will be printed.</summary>
    public PrintedCard Card()
    {
        var steps = new List<PrintedStep>();
        var deck = plan?.Owner.GetComponentInChildren<CardSwipePanel>();
        foreach (var id in plan?.listOfCardIDinOrder ?? [])
        {
            var index = deck?.cardIdList.IndexOf(id) ?? -1;
            var details = deck is not null && index >= 0 && index < deck.detailsList.Count ? deck.detailsList[index] : "";
            steps.Add(new PrintedStep(Session.cardMapping.GetValueOrDefault(id, ""), details));
        }
        var diagnosis = Session.cardMapping.GetValueOrDefault(LevelInt(WorksheetLayout.LevelData.RightDiagnosis), "");
        var subtitle = InterfaceText(Ui.ActionCardTitle) ?? "";
        if (LevelInt(WorksheetLayout.LevelData.RightDiagnosis) > 0 && diagnosis.Length > 0) subtitle += StoredText.Of(Session, " - ") + diagnosis;
        return new PrintedCard(LevelText(WorksheetLayout.LevelData.LevelTitle) ?? "", subtitle, steps, Session.Language == LanguageType.Hindi);
    }

    public void Save()
    {
        var language = Session.Language == LanguageType.Hindi ? "hi" : "en";
        Saved = CardPrinter.Write(Card(), $"action-card-level-{Session.Level_Id.ToString("00", CultureInfo.InvariantCulture)}-{language}");
        if (status is not null)
        {
            status.Text = InterfaceText(Saved is null ? Ui.ActionCardFailed : Ui.ActionCardSaved);
            FontSlots.Apply(Session, status, FontRole.Body);
        }
        if (where is not null) where.Text = Saved is null ? "" : Path.GetDirectoryName(Saved.Pdf);
    }
}
