using Tulvo.Game.Scenes;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests;

/// <summary>Progress that cannot be saved: the player is told on screen, once, and plays on with nothing lost.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));
    private readonly string _blocked = Path.Combine(Path.GetTempPath(), "tulvo-blocked-" + Guid.NewGuid().ToString("N"));

    public SaveFailureNoticeTests()
    {
        GameManager.full_name = "Asha Worker";
        // A file where the data folder should be: nothing can be made in it, as on a full or read-only disk.
        File.WriteAllText(_blocked, "");
        PrefsStore.Implementation = new JsonPrefsFile(Path.Combine(_blocked, "data"));
    }

    public void Dispose()
    {
        _game.Dispose();
        File.Delete(_blocked);
    }

    [Fact]
    public void The_player_is_told_once_when_progress_cannot_be_saved_and_plays_on()
    {
        _game.Host.Advance(0.5f);
        _game.Driver.AssertNotShowing("cannot be saved");

        // Starting a level stores its first values, and that first save fails.
        _game.Play("level 3\nwait 0.5");
        _game.Driver.AssertShowing("Your progress cannot be saved");
        _game.Play($"press \"{SaveFailureNotice.CloseName}\"\nwait 0.5");
        _game.Driver.AssertNotShowing("cannot be saved");

        _game.Play(TaskScripts.ToSuccess(3));
        _game.Driver.AssertNotShowing("cannot be saved");
        Assert.Equal(1, PrefsStore.GetInt(GameManager.NoOfCompletedLevels));
        Assert.Single(_game.Host.Log.Lines, l => l.StartsWith("Told the player", StringComparison.Ordinal));
    }
}
