using Tulvo.Game.Devtools;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Screens;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Ui;

namespace Tulvo.Bench.Frame;

/// <summary>
/// A screen of the shipped content reached by playing: level 1's debrief after its success, level
/// 25's partograph; the frames that are timed are drawn on it as the game runs.
/// </summary>
public static class ScreenOfPlay
{
    public static HeadlessHost Debrief(string contentFolder, string userFolder)
    {
        var host = Start(contentFolder, userFolder, out var launcher);
        var script = File.ReadAllText(PlayedLevel.FindScript()) + "press \"WhatHappened\"\nwait 0.5\n";
        PlayerScript.Parse(script).Run(host, launcher, TextWriter.Null);
        return host;
    }

    public static HeadlessHost Partograph(string contentFolder, string userFolder)
    {
        var host = Start(contentFolder, userFolder, out var launcher);
        PlayerScript.Parse("level 25\nwait 0.5\n").Run(host, launcher, TextWriter.Null);
        var graph = host.Scenes.SelectMany(s => s.AllObjects()).First(o => o.Name == PartographLayout.ScreenName).GetComponent<ScreenPanel>()!;
        graph.Show(animate: false);
        host.Frame();
        return host;
    }

    private static HeadlessHost Start(string contentFolder, string userFolder, out LevelLauncher launcher)
    {
        var host = new HeadlessHost();
        host.Spreadsheets = new XlsxSpreadsheetStore(contentFolder, userFolder);
        launcher = new LevelLauncher(host, contentFolder);
        return host;
    }
}
