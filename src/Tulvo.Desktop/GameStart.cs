using Tulvo.Game.Content;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Desktop;

/// <summary>Puts the game into a host: the shipped workbooks (or the user's newer copies) and the menu scene.</summary>
internal static class GameStart
{
    /// <summary>The content store with the English document, the one the game starts in, already parsed.</summary>
    public static XlsxSpreadsheetStore OpenContent(string content, UserFolders folders)
    {
        var store = new XlsxSpreadsheetStore(content, folders.Content);
        store.Preload(WorksheetLayout.Documents.English);
        return store;
    }

    /// <summary>
    /// The message that stops the program when the document the game starts in cannot be read from the content
    /// folder nor from the user's: without it every screen would stand empty. Null when it reads.
    /// </summary>
    public static string? Unreadable(XlsxSpreadsheetStore store, string content) =>
        store.CanRead(WorksheetLayout.Documents.English)
            ? null
            : $"The content folder {content} has no {WorksheetLayout.Documents.English}.xlsx that can be read (the log says why); give the content folder with --content DIR.";

    /// <summary>The uploads go through the outbox, carried to the game server by a courier beside the game manager.</summary>
    public static MenuGame Install(Host host, string content, ISpreadsheetStore store, UploadOutbox outbox, bool developer, string? assessmentCode = null)
    {
        host.Spreadsheets = store;
        return MenuSceneLayout.Build(host, content, developer: developer, outbox: outbox, assessmentCode: assessmentCode);
    }

    /// <summary>At the title, or straight in the level the settings name.</summary>
    public static MenuGame Begin(this MenuGame game, int? level)
    {
        if (level is { } start) game.StartLevel(start);
        return game;
    }
}
