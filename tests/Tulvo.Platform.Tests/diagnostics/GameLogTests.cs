using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Tests.Diagnostics;

public sealed class GameLogTests
{
    [Fact]
    public void A_sink_that_throws_never_stops_the_game_and_the_log_carries_on()
    {
        var previous = GameLog.Sink;
        var sink = new ThrowingOnceSink();
        GameLog.Sink = sink;
        try
        {
            GameLog.Write("the line that breaks the sink");
            GameLog.Write("the next line");
        }
        finally
        {
            GameLog.Sink = previous;
        }

        Assert.Equal(new[] { "the next line" }, sink.Lines);
    }

    private sealed class ThrowingOnceSink : ILogSink
    {
        private bool _thrown;

        public List<string> Lines { get; } = new();

        public void Write(string line)
        {
            if (!_thrown)
            {
                _thrown = true;
                throw new InvalidOperationException("broken sink");
            }
            Lines.Add(line);
        }
    }
}
