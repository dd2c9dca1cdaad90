using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Text;

namespace Tulvo.Game.Tests;

/// <summary>Progress that cannot be saved: the player is told on screen, once, and plays on with nothing lost.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private LevelSession? _game;
    private readonly string _blocked = Path.Combine(Path.GetTempPath(), "tulvo-blocked-" + Guid.NewGuid().ToString("N"));

    public SaveFailureNoticeTests()
    {
        // A file where the data folder should be: nothing can be made in it, as on a full or read-only disk.
        File.WriteAllText(_blocked, "");
    }

    private JsonPrefsFile BlockedStore() => new(Path.Combine(_blocked, "data"));

    public void Dispose()
    {
        _game?.Dispose();
        File.Delete(_blocked);
    }

    [Fact]
    public void The_player_is_told_once_when_progress_cannot_be_saved_and_plays_on()
    {
        _game = new LevelSession(SampleTasks.Workbook(3));
        _game.Host.Session.full_name = "Asha Worker";
        _game.Host.Prefs = BlockedStore();
        _game.Host.Advance(0.5f);
        _game.Driver.AssertNotShowing("cannot be saved");

        // Starting a level stores its first values, and that first save fails.
        _game.Play("level 3\nwait 0.5");
        _game.Driver.AssertShowing("Your progress cannot be saved");
        _game.Play($"press \"{SaveFailureNotice.CloseName}\"\nwait 0.5");
        _game.Driver.AssertNotShowing("cannot be saved");

        _game.Play(TaskScripts.ToSuccess(3));
        _game.Driver.AssertNotShowing("cannot be saved");
        Assert.Equal(1, _game.Host.Prefs.GetInt(GameManager.NoOfCompletedLevels));
        Assert.Single(_game.Host.Log.Lines, l => l.StartsWith("Told the player", StringComparison.Ordinal));
    }

    [Fact]
    public void A_Hindi_player_of_the_shipped_game_reads_the_notice_in_Hindi()
    {
        var store = BlockedStore();
        store.SetString(PrefsKeys.Language, "Hindi");
        var game = new MenuSession(store);

        game.Game.StartLevel(3);
        game.Play("wait 0.5");

        game.Driver.AssertShowing("इस कंप्यूटर पर आपकी प्रगति सेव नहीं हो पा रही है");
        game.Driver.AssertNotShowing("cannot be saved");
        var notice = game.Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<SaveFailureNotice>()).OfType<SaveFailureNotice>().Single();
        Assert.True(notice.closeLabel!.Font!.LegacyHindi);
        Assert.Equal("ठीक है", LegacyDevanagari.ToUnicode(notice.closeLabel.Text!));

        game.Play($"press \"{SaveFailureNotice.CloseName}\"\nwait 0.5");
        game.Driver.AssertNotShowing("प्रगति सेव नहीं");
    }
}
