using System.Collections;
using System.Text;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Http;
using Tulvo.Platform.Json;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Online;

/// <summary>
/// Carries the outbox's bodies to the game server, one at a time and oldest first, so the server sees
/// them in the order they were made. A body leaves the outbox only when the server accepted it (a page
/// from a captive portal or a proxy, even with status 200, is no acceptance); the
/// first failure stops the round and the body is tried again at the next round: when the courier starts,
/// before a phone lookup, and every 30 s while anything waits. The connection-error panel shows when a new
/// upload cannot be sent, or when the server stops answering; the quiet retries of an outage do not show it again.
/// </summary>
public sealed class OutboxCourier : GameComponent, IScoreUploader
{
    public const float RetrySeconds = 30;

    private Sequence? _round;
    private bool _announceFailure;

    // Settings.
    public UploadOutbox outbox = new(null);
    public ScreenPanel? connectionErrorPage;

    /// <summary>Whether a round is under way.</summary>
    public bool IsSending => _round is { IsRunning: true };

    /// <summary>Whether the last round ended with the server unreachable.</summary>
    public bool LastRoundFailed { get; private set; }

    public override void Start() => StartSequence(RetryWhileWaiting());

    public IEnumerator SendLevelReport(LevelReport report) => Send(ProtocolBodies.LevelReport(report));

    public IEnumerator SendStatisticsSummary(StatisticsSummary summary) => Send(ProtocolBodies.StatisticsSummary(summary));

    public IEnumerator SendLevelCompletion(LevelCompletion completion) => Send(ProtocolBodies.LevelCompletion(completion));

    /// <summary>Queues any upload body and starts a round; the sequence returned ends with that round.</summary>
    public IEnumerator Send(string body)
    {
        outbox.Add(body);
        _announceFailure = true;
        return Await(Flush());
    }

    /// <summary>The round under way, or a new one; a sequence waits for it by yielding it.</summary>
    public Sequence Flush()
    {
        if (_round is not { IsRunning: true }) _round = StartSequence(DeliverAll());
        return _round;
    }

    private static IEnumerator Await(Sequence round)
    {
        yield return round;
    }

    private bool ServerKnown => Session.GameServerBaseAddress.Length > 0;

    // The embedded server's address arrives a few frames after start-up; until then bodies just wait.
    private IEnumerator RetryWhileWaiting()
    {
        while (true)
        {
            if (!ServerKnown) yield return Wait.Until(() => ServerKnown);
            if (outbox.Count > 0) yield return Flush();
            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    private IEnumerator DeliverAll()
    {
        while (ServerKnown && outbox.Oldest is { } entry)
        {
            var request = HttpService.Post(GameServer.Url(Session, GameServer.GameData), Encoding.UTF8.GetBytes(entry.Body), GameServer.JsonHeaders);
            yield return request.Completion;
            var result = request.Result;
            var fromServer = JsonRecordReader.TryRead<ServerAnswer>(result.Text, out _);
            if (result.Succeeded && fromServer)
            {
                Host.Log.Write("Form upload complete!" + result.Text);
                outbox.Remove(entry);
            }
            else if (fromServer && IsRefusedForGood(result))
            {
                // The body holds the player's phone and name, and may be bytes of a damaged file: the log names it only.
                Host.Log.Write($"The server refused an upload ({result.Error}); {outbox.FileNameOf(entry)} ({Encoding.UTF8.GetByteCount(entry.Body)} bytes) is set aside in {UploadOutbox.FolderName}/{UploadOutbox.RefusedFolderName}");
                outbox.SetAside(entry);
            }
            else
            {
                Host.Log.Write(result.Succeeded ? "The answer to an upload did not come from the game server: " + result.Text : result.Error);
                if (_announceFailure || !LastRoundFailed) connectionErrorPage?.Show(animate: false);
                _announceFailure = false;
                LastRoundFailed = true;
                yield break;
            }
        }
        LastRoundFailed = false;
        _announceFailure = false;
    }

    // A 4xx answer of the server's own, other than a time-out or a rate limit, means this body will never be
    // taken; trying it again would hold every later body back. A network's own refusal page is no such answer.
    private static bool IsRefusedForGood(HttpResult result) =>
        result.Error.StartsWith("HTTP/1.1 4", StringComparison.Ordinal)
        && !result.Error.StartsWith("HTTP/1.1 408", StringComparison.Ordinal)
        && !result.Error.StartsWith("HTTP/1.1 429", StringComparison.Ordinal);
}
