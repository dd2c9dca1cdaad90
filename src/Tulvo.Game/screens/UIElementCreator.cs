using System.Runtime.CompilerServices;
using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Screens;

/// <summary>
/// Base of every content-driven screen. Its layout hands it the <see cref="ScreenContent"/> it
/// reads; when its object starts it takes the document, worksheet ids and level row from it, then
/// fills itself in <see cref="SetupUI"/>.
/// </summary>
public abstract class UIElementCreator : GameComponent
{
    public ScreenContent? content;
    public string docName = "";
    public int rowNo;
    public int uiSheetID;
    public int levelDataSheetID;
    public TextElement? screenNameText;
    public ImageHolder? imageHolder;

    public sealed override void Start()
    {
        if (Required(content) is { } given)
        {
            docName = given.DocName;
            uiSheetID = given.InterfaceSheetId;
            levelDataSheetID = given.LevelDataSheetId;
            rowNo = given.Row;
        }
        SetupUI();
    }

    public abstract void SetupUI();

    /// <summary>Fills a text of the screen from the interface worksheet, in the font of its role; a text the layout did not give is logged.</summary>
    protected void Fill(TextElement? text, CellRef cell, FontRole role, [CallerArgumentExpression(nameof(text))] string setting = "")
    {
        if (Required(text, setting) is not { } element) return;
        element.Text = InterfaceText(cell);
        FontSlots.Apply(Session, element, role);
    }

    /// <summary>Fills a title: the heading font in Hindi, the button-label font in English (see <see cref="FontSlots.ApplyTitle"/>).</summary>
    protected void FillTitle(TextElement? text, CellRef cell, [CallerArgumentExpression(nameof(text))] string setting = "")
    {
        if (Required(text, setting) is not { } element) return;
        element.Text = InterfaceText(cell);
        FontSlots.ApplyTitle(Session, element);
    }

    /// <summary>A text of the interface worksheet, in the document this screen started with.</summary>
    protected string? InterfaceText(CellRef cell) => ContentWorkbook.ReadText(Host.Spreadsheets, docName, cell, uiSheetID);

    protected int InterfaceInt(CellRef cell) => ContentWorkbook.ReadInt(Host.Spreadsheets, docName, cell, uiSheetID);

    /// <summary>The caption of the start buttons of steps, tests and management cards: in Hindi an apostrophe goes in front.</summary>
    protected string StartCaption() =>
        (content?.Language == LanguageType.Hindi ? "'" : "") + InterfaceText(WorksheetLayout.Interface.StartButton);

    /// <summary>A cell of this level's row of the level-data worksheet.</summary>
    protected string? LevelText(int column) => ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.At(column, rowNo), levelDataSheetID);

    protected int LevelInt(int column) => ContentWorkbook.ReadInt(Host.Spreadsheets, docName, CellRef.At(column, rowNo), levelDataSheetID);

    /// <summary>
    /// A count of this level's row, bounded by the room of the run after it: a count the layout
    /// cannot hold is logged and read as the nearest it can.
    /// </summary>
    protected int LevelCount(int countColumn)
    {
        var count = LevelInt(countColumn);
        var room = WorksheetLayout.LevelColumns.RoomAfterCount(countColumn);
        if (count >= 0 && count <= room) return count;
        var bounded = Math.Clamp(count, 0, room);
        Session.ContentWarnings.Once($"{docName} {CellRef.At(countColumn, rowNo).Address} holds the count {count}, but its run has room for {room}; read as {bounded}");
        return bounded;
    }

    protected float LevelFloat(int column) => ContentWorkbook.ReadFloat(Host.Spreadsheets, docName, CellRef.At(column, rowNo), levelDataSheetID);
}
