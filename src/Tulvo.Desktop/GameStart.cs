using Tulvo.Game.Progression;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Desktop;

/// <summary>Puts the game into a host: the shipped workbooks (or the user's newer copies) and the level launcher.</summary>
internal static class GameStart
{
    public static LevelLauncher Install(Host host, string content, UserFolders folders)
    {
        SpreadsheetStore.Implementation = new XlsxSpreadsheetStore(content, folders.Content);
        return new LevelLauncher(host, content);
    }
}
