using Tulvo.Game.Scenes.Menus;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Bench.Frame;

/// <summary>The game's own investigation screen of shipped level 1, with its card deck, as a player reaches it.</summary>
public static class InvestigationScene
{
    public static void Build(HeadlessHost host, string contentFolder, string emptyUserFolder)
    {
        host.Spreadsheets = new XlsxSpreadsheetStore(contentFolder, emptyUserFolder);
        var launcher = new LevelLauncher(host, contentFolder);
        launcher.StartLevel(1);
        host.Frame();
        host.Frame();
        host.Advance(1.5f);
        host.Driver.Press("Read the case");
        host.Advance(0.5f);
        host.Driver.Press("CaseBack");
        host.Advance(0.5f);
        host.Driver.Press("Start the investigation");
        host.Advance(1);
    }
}
