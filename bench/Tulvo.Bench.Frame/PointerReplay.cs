using System.Globalization;
using System.Text;

namespace Tulvo.Bench.Frame;

/// <summary>
/// Turns the pointer of a headless play, frame by frame, into an xdotool script that moves and presses the
/// real mouse over a window at the same moments, so that a window plays the level as the script did.
/// </summary>
public static class PointerReplay
{
    private const double FrameSeconds = 1.0 / 60;
    // A press and its release in the same frame of the window would be lost: a press is held this long at least.
    private const double ShortestHold = 0.05;

    public static string Script(IReadOnlyList<PointerFrame> frames, long window, float scale)
    {
        var script = new StringBuilder();
        var previous = new PointerFrame(new(-1, -1), false);
        double due = 0, written = 0, pressedAt = double.NegativeInfinity;
        for (var i = 0; i < frames.Count; i++, due += FrameSeconds)
        {
            var frame = frames[i];
            if (frame == previous) continue;
            if (!frame.Held && previous.Held) due = Math.Max(due, pressedAt + ShortestHold);
            if (due > written) script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"sleep {due - written:0.000}"));
            written = Math.Max(written, due);
            if (frame.Canvas != previous.Canvas)
                script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"mousemove --window {window} {(int)MathF.Round(frame.Canvas.X * scale)} {(int)MathF.Round(frame.Canvas.Y * scale)}"));
            if (frame.Held != previous.Held)
            {
                script.AppendLine(frame.Held ? "mousedown 1" : "mouseup 1");
                if (frame.Held) pressedAt = due;
            }
            previous = frame;
        }
        return script.ToString();
    }

    /// <summary>How long the script runs, to the last event.</summary>
    public static double Seconds(string script) => script.Split('\n')
        .Where(l => l.StartsWith("sleep ", StringComparison.Ordinal))
        .Sum(l => double.Parse(l[6..], CultureInfo.InvariantCulture));
}
