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

    [Fact]
    public void Level_25s_partograph_report_offers_its_plotting_button_by_name()
    {
        var host = new HeadlessHost();
        var content = ContentFolder();
        host.Spreadsheets = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        var script = PlayerScript.Parse("""
        level 25
        wait 1.5
        press "Read the case"
        wait 0.5
        press "CaseBack"
        wait 0.5
        press "Start the investigation"
        wait 1
        turn-to "Take history"
        press "Choose"
        wait 0.5
        press "CloseDoctor"
        wait 1
        turn-to "BP, pulse, breathing, temperature"
        press "Choose"
        wait 0.5
        press "CloseDoctor"
        wait 1
        turn-to "Examine the abdomen"
        press "Choose"
        wait 0.5
        press "CloseDoctor"
        wait 1
        turn-to "Check the cervix"
        press "Choose"
        wait 0.5
        press "CloseDoctor"
        wait 1
        press "Start step 4"
        wait 0.5
        press "Start Partograph"
        wait 0.3
        press "CloseDoctor"
        wait 8
        """);

        script.Run(host, new LevelLauncher(host, content), TextWriter.Null);

        Assert.Equal("Open the partograph", host.Driver.FindButton("Plotting")?.Label?.Text);
    }
}
