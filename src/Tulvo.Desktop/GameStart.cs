using Tulvo.Game.Content;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes;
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

    public static LevelLauncher Install(Host host, string content, UserFolders folders, UploadOutbox outbox) =>
        Install(host, content, new XlsxSpreadsheetStore(content, folders.Content), outbox);

    /// <summary>The uploads go through the outbox, carried to the game server by a courier on the game manager.</summary>
    public static LevelLauncher Install(Host host, string content, ISpreadsheetStore store, UploadOutbox outbox)
    {
        SpreadsheetStore.Implementation = store;
        var launcher = new LevelLauncher(host, content);
        var courier = launcher.Manager.Owner.AddComponent<OutboxCourier>();
        courier.outbox = outbox;
        launcher.Manager.apiScript = courier;
        return launcher;
    }
}
