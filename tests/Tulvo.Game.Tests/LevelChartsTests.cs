using System.Numerics;
using Tulvo.Game.Devtools;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests;

/// <summary>
/// The shipped levels' charts worksheet as the screens use it: the partograph drawn from its
/// points, the patient's portrait following the health bar, the recovered signs once the level is won.
/// </summary>
public sealed class LevelChartsTests
{
    private readonly HeadlessHost _host = new();
    private readonly LevelLauncher _launcher;

    public LevelChartsTests()
    {
        var content = ShippedContent.Folder();
        _host.Spreadsheets = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        _launcher = new LevelLauncher(_host, content);
    }

    private void Play(string script) => PlayerScript.Parse(script).Run(_host, _launcher, TextWriter.Null);

    private T Find<T>() where T : class => _host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<T>()).OfType<T>().First();

    [Fact]
    public void Level_25_draws_its_partograph_from_the_workbook_and_level_24_has_none()
    {
        Play("level 25\nwait 0.5");
        var marks = Find<PartographMarks>();

        Assert.Equal([new Vector2(0, 4), new Vector2(4, 5)], marks.Shown!.Cervix);
        Assert.Equal([new Vector2(0, 4), new Vector2(4, 3)], marks.Shown.Descent);
        Assert.Equal(8, marks.Shown.StartHour);
        var plot = marks.plot!;
        var second = plot.Find("Cervix 2 a")!.Rect.AnchoredPosition;
        Assert.Equal(PartographLayout.At(4, 5), second);
        Assert.NotNull(plot.Find("Descent 2 a") ?? plot.Find("Descent 2"));
        Assert.NotNull(marks.timeRow!.Find("Clock 4"));

        Play("level 24\nwait 0.5");
        Assert.Null(Find<PartographMarks>().Shown);
    }

    [Fact]
    public void The_newborn_of_level_2_looks_critical_as_time_runs_out_and_the_card_keeps_the_picture_of_the_level()
    {
        Play("level 2\nwait 0.5\npress \"ReadCase\"\nwait 0.3\npress \"CaseBack\"\nwait 0.5");
        var portrait = Find<PatientPortrait>();
        Assert.Equal(PatientPortrait.State.Well, portrait.Current);

        Play("wait 150");
        Assert.Equal(PatientPortrait.State.Unwell, portrait.Current);
        Assert.EndsWith("8-unwell.svg", portrait.portrait!.Sprite!.Path);

        Play("wait 200");
        Assert.Equal(PatientPortrait.State.Critical, portrait.Current);
        Assert.EndsWith("8-critical.svg", portrait.portrait.Sprite!.Path);
    }

    [Fact]
    public void After_level_1_is_won_the_card_shows_the_recovered_signs_and_the_well_portrait()
    {
        Play(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "level-1-to-success.txt")));
        var profile = Find<PaitentProfileCreator>();

        Assert.Equal(1, _host.Session.sucessfull);
        Assert.Equal("Pulse = 84 /min", profile.pulseText!.Text);
        Assert.Equal("BP = 118/76 mm of Hg", profile.bpText!.Text);
        Assert.Equal(PatientPortrait.State.Well, Find<PatientPortrait>().Current);
    }
}
