using Tulvo.Game.Devtools;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests;

/// <summary>The hub's step buttons close up where a level has no such step, as the antenatal visits have no diagnosis.</summary>
public sealed class HubColumnTests
{
    [Theory]
    [InlineData(29, new[] { "ReadCase", "StartInvestigationSpecial", "ManageSpecial" })]
    [InlineData(7, new[] { "ReadCase", "StartInvestigation", "SkipInvestigation", "Diagnosis", "Manage" })]
    public void The_shown_steps_stand_one_pitch_apart_from_the_top(int level, string[] shown)
    {
        var host = new HeadlessHost();
        var content = ShippedContent.Folder();
        host.Spreadsheets = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        PlayerScript.Parse($"level {level}\nwait 0.5").Run(host, new LevelLauncher(host, content), TextWriter.Null);

        var hub = host.Scenes.SelectMany(s => s.AllObjects()).First(o => o.Name == HubLayout.ScreenName);
        var tops = shown.Select(name => hub.Find(name)!).Select(b => b.Rect.WorldPosition.Y).ToList();
        var visible = hub.Children.Where(c => c.GetComponent<Platform.Ui.ScreenButton>() is not null && c.ActiveSelf).Select(c => c.Name);

        Assert.Equal(shown.Order(), visible.Order());
        var pitch = tops[1] - tops[0];
        Assert.True(pitch > 0);
        for (var i = 1; i < tops.Count; i++) Assert.Equal(pitch, tops[i] - tops[i - 1], 1);
    }
}
