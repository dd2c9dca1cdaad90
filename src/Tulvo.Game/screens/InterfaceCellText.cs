using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Screens;

/// <summary>
/// An interface text that the program also carries in English, for a document without its cell: the
/// notices and messages that can show before or beside the screens filled from the workbook.
/// </summary>
public static class InterfaceCellText
{
    /// <summary>Shows the cell of the player's document in its language's font, or the English, in a Latin font, where the document has no text for it.</summary>
    public static void Fill(GameSession session, TextElement? text, string cell, string english, FontRole role)
    {
        if (text is null) return;
        var stored = ContentWorkbook.ReadText(session.Host.Spreadsheets, session.DocName, CellRef.FromKey(cell), session.UISheedLoaded);
        text.Text = string.IsNullOrEmpty(stored) ? english : stored;
        text.Role = role;
        text.Font = string.IsNullOrEmpty(stored) ? null : FontSlots.For(session, role);
    }

    /// <summary>
    /// The cell of the player's document as Unicode, or the English where the document has no text for it: for texts
    /// drawn in the interface's own faces (placeholders, lines that join names or numbers, the desktop's notifications).
    /// </summary>
    public static string Plain(GameSession session, string cell, string english)
    {
        var stored = ContentWorkbook.ReadText(session.Host.Spreadsheets, session.DocName, CellRef.FromKey(cell), session.UISheedLoaded);
        return string.IsNullOrEmpty(stored) ? english : StoredText.Plain(session, stored);
    }
}
