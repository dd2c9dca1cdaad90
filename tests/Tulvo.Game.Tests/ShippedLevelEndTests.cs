using Tulvo.Game.Devtools;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests;

/// <summary>Level 1 of the shipped content played by its player script from the hub to the success screen.</summary>
public sealed class ShippedLevelEndTests
{
    [Fact]
    public void The_player_script_plays_level_1_to_the_success_screen_and_prints_the_score()
    {
        GameManager.ResetClassState();
        AudioMixer.Reset();
        var host = new HeadlessHost();
        var content = ShippedContent.Folder();
        SpreadsheetStore.Implementation = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        var launcher = new LevelLauncher(host, content);
        var script = PlayerScript.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "level-1-to-success.txt")));
        var output = new StringWriter();

        script.Run(host, launcher, output);

        Assert.Equal(1, GameManager.sucessfull);
        Assert.Equal(LevelScore.OfCurrentLevel(), PrefsStore.GetInt("1"));
        Assert.Contains("Score : " + PrefsStore.GetInt("1").ToString(System.Globalization.CultureInfo.InvariantCulture), output.ToString(), StringComparison.Ordinal);
        Assert.Equal(5, GameManager.RCMCount - 1);
    }
}
