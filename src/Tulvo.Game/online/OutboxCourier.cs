using System.Collections;
using System.Text;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Http;
using Tulvo.Platform.Json;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Online;

/// <summary>
/// Carries the outbox's bodies to the game server, one at a time and oldest first, so the server sees
/// them in the order they were made. A body leaves the outbox only when the server accepted it (a page
/// from a captive portal or a proxy, even with status 200, is no acceptance), and is set aside only on the
/// server's own refusal (<see cref="ServerRefusal"/>), which the player is told of. Any other answer stops
/// the round and the body is tried again at the next round: when the courier starts, when a new upload is
/// queued, before a phone lookup, and after a pause that doubles with each failed round, from 30 s up to
/// 10 minutes. The connection-error panel shows when a new upload cannot be sent, or when the server stops
/// answering; the quiet retries of an outage do not show it again. The log names a body by its file and
/// size only: bodies hold a player's phone, name and position, and replies are no business of the log.
/// </summary>
public sealed class OutboxCourier : GameComponent, IScoreUploader
{
    public const float RetrySeconds = 30;
    public const float MaxRetrySeconds = 600;
    private const int NotFound = 404;

    /// <summary>What the player is told when the server refused a body for good.</summary>
    public const string SetAsideMessage = "The game server refused one of your results, so it cannot be sent. "
        + "It is kept on this device; your other results are sent as usual.";

    private Sequence? _round;
    private bool _toldNoChoicesPath;
    private bool _announceFailure;
    private int _failedRounds;

    // Settings.
    public UploadOutbox outbox = new(null);
    public ScreenPanel? connectionErrorPage;
    /// <summary>Shown when a body is set aside.</summary>
    public ScreenPanel? setAsideNotice;
    /// <summary>Told of every body the server accepted, with the server's reply (the certificate's code comes in one).</summary>
    public Action<string, string>? accepted;

    /// <summary>Whether a round is under way.</summary>
    public bool IsSending => _round is { IsRunning: true };

    /// <summary>Whether the last round ended with the server unreachable.</summary>
    public bool LastRoundFailed => _failedRounds > 0;

    /// <summary>How long the courier waits before its next round: longer with each round that failed in a row.</summary>
    public float RetryPauseSeconds => _failedRounds <= 1 ? RetrySeconds : MathF.Min(MaxRetrySeconds, RetrySeconds * MathF.Pow(2, _failedRounds - 1));

    public override void Start() => StartSequence(RetryWhileWaiting());

    public IEnumerator SendLevelReport(LevelReport report) => Send(ProtocolBodies.LevelReport(report));

    public IEnumerator SendStatisticsSummary(StatisticsSummary summary) => Send(ProtocolBodies.StatisticsSummary(summary));

    public IEnumerator SendLevelCompletion(LevelCompletion completion) => Send(ProtocolBodies.LevelCompletion(completion));

    public IEnumerator SendLevelChoices(LevelChoicesUpload choices) => Send(ProtocolBodies.LevelChoices(choices));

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

    /// <summary>A round for what waits, waited for no longer than the bound; what it could not send is still in <see cref="outbox"/>.</summary>
    public IEnumerator SendWaiting(float boundSeconds)
    {
        var round = Flush();
        var due = Host.UnscaledTime + boundSeconds;
        yield return Wait.Until(() => !round.IsRunning || Host.UnscaledTime >= due);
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
            yield return Wait.RealSeconds(RetryPauseSeconds);
        }
    }

    private IEnumerator DeliverAll()
    {
        while (ServerKnown && outbox.Oldest is { } entry)
        {
            var choices = entry.Body.StartsWith(ProtocolBodies.LevelChoicesKey, StringComparison.Ordinal);
            var request = Host.Http.Post(GameServer.Url(Session, choices ? GameServer.LevelChoices : GameServer.GameData), Encoding.UTF8.GetBytes(entry.Body), GameServer.JsonHeaders);
            yield return request.Completion;
            var result = request.Result;
            var upload = $"{outbox.FileNameOf(entry)} ({Encoding.UTF8.GetByteCount(entry.Body)} bytes)";
            if (result.Succeeded && JsonRecordReader.TryRead<ServerAnswer>(result.Text, out _))
            {
                Host.Log.Write($"Form upload complete! {upload}");
                outbox.Remove(entry);
                accepted?.Invoke(entry.Body, result.Text);
            }
            else if (choices && result.Status == NotFound)
            {
                // A server from before the dashboard: the choices have nowhere to go, and must not hold up the rest.
                if (!_toldNoChoicesPath)
                    Host.Log.Write($"The server does not take level choices (404); they are set aside in {UploadOutbox.FolderName}/{UploadOutbox.RefusedFolderName}, starting with {upload}");
                _toldNoChoicesPath = true;
                outbox.SetAside(entry);
            }
            else if (ServerRefusal.Is(result))
            {
                Host.Log.Write($"The server refused an upload ({result.Error}); {upload} is set aside in {UploadOutbox.FolderName}/{UploadOutbox.RefusedFolderName}");
                outbox.SetAside(entry);
                setAsideNotice?.Show(animate: false);
            }
            else
            {
                if (_announceFailure || !LastRoundFailed) connectionErrorPage?.Show(animate: false);
                _announceFailure = false;
                _failedRounds++;
                Host.Log.Write($"An upload was not taken ({Failure(result)}); {upload} stays in the outbox for the next round");
                yield break;
            }
        }
        _failedRounds = 0;
        _announceFailure = false;
    }

    private static string Failure(HttpResult result) =>
        result.Succeeded ? $"a reply of {Encoding.UTF8.GetByteCount(result.Text)} bytes that is not the game server's" : result.Error;
}
