using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Tests.Diagnostics;

public class FileLogSinkTests
{
    [Fact]
    public void Lines_written_from_several_threads_at_once_each_land_whole()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tulvo-log-{Guid.NewGuid():N}");
        try
        {
            var console = Console.Out;
            Console.SetOut(TextWriter.Null);
            try
            {
                using var sink = new FileLogSink(folder);
                Parallel.For(0, 8, thread =>
                {
                    for (var i = 0; i < 200; i++) sink.Write($"thread {thread} line {i} " + new string('x', 100));
                });
            }
            finally
            {
                Console.SetOut(console);
            }

            var lines = File.ReadAllLines(Path.Combine(folder, FileLogSink.FileName));
            Assert.Equal(1600, lines.Length);
            Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d thread \d line \d+ x{100}$", line));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // /dev/full takes the open and refuses every write with "no space left", as a full disk does.
    [Fact]
    public void A_full_disk_loses_log_lines_but_neither_writing_nor_closing_the_log_throws()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tulvo-log-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            File.CreateSymbolicLink(Path.Combine(folder, FileLogSink.FileName), "/dev/full");
            var console = Console.Out;
            Console.SetOut(TextWriter.Null);
            try
            {
                var sink = new FileLogSink(folder);
                sink.Write("one line " + new string('x', 8000));
                sink.Write("another");
                sink.Dispose();
            }
            finally
            {
                Console.SetOut(console);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
