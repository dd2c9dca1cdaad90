using Tulvo.Game.Devtools;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests;

/// <summary>The shipped content played by a player script, as the desktop's headless run plays it.</summary>
public sealed class ShippedLevelTests
{
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "Tulvo.xlsx"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("No content/Tulvo.xlsx above the test folder");
    }

    [Fact]
    public void Level_1_is_walked_from_the_hub_to_the_diagnosis()
    {
        var host = new HeadlessHost();
        var content = ContentFolder();
        host.Spreadsheets = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        var launcher = new LevelLauncher(host, content);
        var script = PlayerScript.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "level-1-to-diagnosis.txt")));

        script.Run(host, launcher, TextWriter.Null);

        Assert.True(host.Session.RCICount > 0);
        var diagnosis = host.FindScene(LevelSceneNames.SceneName)!.Find("Diagnosis")!.Require<Platform.Widgets.ButtonElement>();
        Assert.True(diagnosis.Interactable);
        Assert.Contains(host.Driver.VisibleTexts(), t => t.Contains("Fetal heart 140/min", StringComparison.Ordinal));
    }
}
