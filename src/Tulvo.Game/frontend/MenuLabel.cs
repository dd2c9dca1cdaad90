using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Frontend;

/// <summary>A menu text that takes one interface cell and a font slot per language, set again on every language switch.</summary>
public sealed class MenuLabel : GameComponent
{
    public string cell = "";
    public FontRole hindiRole = FontRole.ButtonLabel;
    public FontRole englishRole = FontRole.ButtonLabel;

    public void Relabel(string docName, int uiSheetID)
    {
        if (GetComponent<TextElement>() is not { } text) return;
        text.Text = ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.FromKey(cell), uiSheetID);
        FontSlots.Apply(Session, text, Session.Language == LanguageType.Hindi ? hindiRole : englishRole);
    }
}
