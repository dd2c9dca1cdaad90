using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Frontend;

/// <summary>The menu tutorial: labels that say what the menu's settings, leaderboard, badge, mute and exit do.</summary>
public sealed class TutorialLanguage : GameComponent
{
    public TextElement? setting;
    public TextElement? leaderboard;
    public TextElement? badge;
    public TextElement? mute;
    public TextElement? exit;

    public void ChangeLanguageForTutorial(string docName, int uiSheetID)
    {
        var texts = new[] { setting, leaderboard, badge, mute, exit };
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i] is not { } text) continue;
            text.Text = ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.FromKey(Ui.MenuTutorial[i]), uiSheetID);
            FontSlots.Apply(Session, text, FontRole.Body);
        }
    }
}
