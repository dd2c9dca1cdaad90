using Tulvo.Game.Content;
using Tulvo.Game.Progression;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Desktop;

/// <summary>Puts the game into a host: the shipped workbooks (or the user's newer copies) and the level launcher.</summary>
internal static class GameStart
{
    /// <summary>The content store with the English document, the one the game starts in, already parsed.</summary>
    public static XlsxSpreadsheetStore OpenContent(string content, UserFolders folders)
    {
        var store = new XlsxSpreadsheetStore(content, folders.Content);
        store.Preload(WorksheetLayout.Documents.English);
        return store;
    }

    public static LevelLauncher Install(Host host, string content, UserFolders folders) =>
        Install(host, content, new XlsxSpreadsheetStore(content, folders.Content));

    public static LevelLauncher Install(Host host, string content, ISpreadsheetStore store)
    {
        SpreadsheetStore.Implementation = store;
        return new LevelLauncher(host, content);
    }
}
