using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Tests.Diagnostics;

/// <summary>The log file in a folder of its own, with the console echo silenced.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"tulvo-log-{Guid.NewGuid():N}");
    private readonly TextWriter _console = Console.Out;

    public FileLogSinkTests()
    {
        Directory.CreateDirectory(_folder);
        Console.SetOut(TextWriter.Null);
    }

    public void Dispose()
    {
        Console.SetOut(_console);
        Directory.Delete(_folder, recursive: true);
    }

    private string LogPath => Path.Combine(_folder, FileLogSink.FileName);

    private string BackupPath => LogPath + FileLogSink.BackupSuffix;

    // Each line of the file without its time stamp.
    private static string[] Entries(string path) => File.ReadAllLines(path).Select(l => l[20..]).ToArray();

    [Fact]
    public void Lines_written_from_several_threads_at_once_each_land_whole()
    {
        using (var sink = new FileLogSink(_folder))
        {
            Parallel.For(0, 8, thread =>
            {
                for (var i = 0; i < 200; i++) sink.Write($"thread {thread} line {i} " + new string('x', 100));
            });
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d thread \d line \d+ x{100}$", line));
    }

    // /dev/full takes the open and refuses every write with "no space left", as a full disk does.
    [Fact]
    public void A_full_disk_loses_log_lines_but_neither_writing_nor_closing_the_log_throws()
    {
        File.CreateSymbolicLink(LogPath, "/dev/full");

        var sink = new FileLogSink(_folder);
        sink.Write("one line " + new string('x', 8000));
        sink.Write("another");
        sink.Dispose();
    }

    // Half of an emoji (a name cut short, or one Backspace) is text no UTF-8 writer can encode as it stands.
    [Fact]
    public void Text_that_is_not_valid_unicode_is_written_escaped_and_the_lines_after_it_still_land()
    {
        using (var sink = new FileLogSink(_folder))
        {
            sink.Write("Registering Asha \uD83D");
            sink.Write("a low half \uDE00 alone");
            sink.Write("the next line");
        }

        Assert.Equal(new[] { "Registering Asha \\uD83D", "a low half \\uDE00 alone", "the next line" }, Entries(LogPath));
    }

    [Theory]
    [InlineData("Asha\nUploading score forged", "Asha\\nUploading score forged")]
    [InlineData("Asha\r\n2026-01-01 00:00:00 forged", "Asha\\r\\n2026-01-01 00:00:00 forged")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("bell\u0007 escape\u001b[31m", "bell\\u0007 escape\\u001B[31m")]
    [InlineData("next line\u0085 line separator\u2028 paragraph\u2029", "next line\\u0085 line separator\\u2028 paragraph\\u2029")]
    [InlineData("अनीता देवी 😀 stays as it is", "अनीता देवी 😀 stays as it is")]
    public void Each_entry_is_one_line_whatever_characters_it_holds(string line, string written)
    {
        using (var sink = new FileLogSink(_folder)) sink.Write(line);
        var memory = new MemoryLogSink();
        var previous = GameLog.Sink;
        GameLog.Sink = memory;
        try
        {
            GameLog.Write(line);
        }
        finally
        {
            GameLog.Sink = previous;
        }

        Assert.Equal(new[] { written }, Entries(LogPath));
        Assert.Equal(new[] { written }, memory.Lines);
    }

    [Fact]
    public void An_entry_of_any_length_is_cut_to_one_readable_line()
    {
        using (var sink = new FileLogSink(_folder)) sink.Write("reply " + new string('x', 100_000));

        var entry = Assert.Single(Entries(LogPath));
        Assert.StartsWith("reply xxx", entry);
        Assert.EndsWith($"… ({100_006 - FileLogSink.MaxEntryChars} more characters)", entry);
        Assert.True(entry.Length < FileLogSink.MaxEntryChars + 40);
    }

    [Fact]
    public void A_log_grown_past_its_cap_in_an_earlier_run_is_moved_aside_when_the_program_starts()
    {
        File.WriteAllText(BackupPath, "the run before last\n");
        File.WriteAllText(LogPath, "2026-01-01 00:00:00 " + new string('x', 2000) + "\n");

        using (var sink = new FileLogSink(_folder, maxBytes: 1000)) sink.Write("this run");

        Assert.Equal(new[] { "this run" }, Entries(LogPath));
        Assert.Equal(new[] { new string('x', 2000) }, Entries(BackupPath));
    }

    [Fact]
    public void A_log_under_its_cap_is_carried_on_in_the_next_run()
    {
        using (var sink = new FileLogSink(_folder, maxBytes: 1000)) sink.Write("first run");
        using (var sink = new FileLogSink(_folder, maxBytes: 1000)) sink.Write("second run");

        Assert.Equal(new[] { "first run", "second run" }, Entries(LogPath));
        Assert.False(File.Exists(BackupPath));
    }

    [Fact]
    public void While_the_program_runs_the_log_moves_aside_at_its_cap_so_the_two_files_never_hold_more_than_twice_the_cap()
    {
        const int cap = 1000;
        using (var sink = new FileLogSink(_folder, maxBytes: cap))
        {
            for (var i = 0; i < 100; i++) sink.Write($"line {i:D3} " + new string('x', 80));
        }

        Assert.InRange(new FileInfo(LogPath).Length, 1, cap);
        Assert.InRange(new FileInfo(BackupPath).Length, 1, cap);
        var kept = Entries(BackupPath).Concat(Entries(LogPath)).ToArray();
        Assert.Equal("line 099 " + new string('x', 80), kept[^1]);
        // What is kept is the newest lines, in order, none lost between the two files.
        var first = int.Parse(kept[0][5..8]);
        Assert.Equal(Enumerable.Range(first, 100 - first).Select(i => $"line {i:D3} " + new string('x', 80)), kept);
    }
}
