/*
 * Checks that reporting a finished level group hands the uploader one completion, stamped from the
 * host's clock and carrying null where there is no signed-in player.
 */
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Tests.Online;

public sealed class GroupCompletionUploadTests
{
    [Fact]
    public void A_completed_group_is_reported_with_the_local_time_on_a_twelve_hour_clock_even_when_nobody_signed_in()
    {
        var host = new HeadlessHost();
        GameManager.ResetClassState();
        var uploader = new CountingUploader();
        host.CreateScene("Menu").CreateRoot("GameManager").AddComponent<GameManager>().apiScript = uploader;
        host.Frame(0);
        host.Clock.Now = new DateTime(2025, 3, 3, 14, 5, 9);

        GameManager.UploadLevelGroupCompletion(2);

        // 14:05:09 is expected as 02:05:09, with no mark for morning or afternoon.
        Assert.Equal(new LevelGroupCompletion(null, 2, "2025-03-03 02:05:09"), Assert.Single(uploader.GroupCompletions));
    }
}
