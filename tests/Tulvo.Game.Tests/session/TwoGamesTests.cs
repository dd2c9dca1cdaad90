using Tulvo.Game.Frontend;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Session;

/// <summary>Two games in one process, played in turns: each keeps its own player, level, score, store and music.</summary>
public sealed class TwoGamesTests : IDisposable
{
    private readonly LevelSession _asha = new(SampleTasks.Workbook(3));
    private readonly LevelSession _meera = new(SampleTasks.Workbook(4));

    public void Dispose()
    {
        _asha.Dispose();
        _meera.Dispose();
    }

    [Fact]
    public void Two_hosts_played_in_turns_keep_their_own_player_level_score_and_reports()
    {
        _asha.Host.Session.full_name = "Asha";
        _meera.Host.Session.full_name = "Meera";

        _asha.Play(TaskScripts.ToDiagnosis(3));
        _meera.Play(Scripts.ToInvestigation(4));
        _asha.Play(TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder + "wait 5.2\n");
        _meera.Host.Advance(5);

        var asha = _asha.Host.Session;
        var meera = _meera.Host.Session;
        Assert.Equal((3, "Asha", 1), (asha.Level_Id, asha.full_name, asha.sucessfull));
        Assert.Equal((4, "Meera", 0), (meera.Level_Id, meera.full_name, meera.sucessfull));
        Assert.True(asha.Score > 0);
        Assert.Equal(0, meera.Score);
        Assert.Equal(0, meera.RCMCount + meera.WCMCount);

        var report = Assert.Single(_asha.Uploader.LevelReports);
        Assert.Equal(("Asha", 3, asha.Score), (report.FullName, report.LevelId, report.Score));
        Assert.Empty(_meera.Uploader.LevelReports);
        Assert.NotSame(asha.reference, meera.reference);
        // The win is stored on Asha's device only, and each game has its own music.
        Assert.True(_asha.Host.Prefs.HasKey(PrefsKeys.ClearedLevel(3)));
        Assert.False(_meera.Host.Prefs.HasKey(PrefsKeys.ClearedLevel(3)));
        Assert.NotSame(SoundHolder.Of(_asha.Host), SoundHolder.Of(_meera.Host));
    }
}
