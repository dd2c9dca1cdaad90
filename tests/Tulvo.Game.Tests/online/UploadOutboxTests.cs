using System.Text;
using Tulvo.Game.Online;

namespace Tulvo.Game.Tests.Online;

public sealed class UploadOutboxTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tulvo-outbox-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Bodies_outlive_a_restart_in_the_order_they_were_queued_and_a_removed_one_is_gone()
    {
        var outbox = new UploadOutbox(_folder);
        var first = outbox.Add("{\"a\":1}");
        outbox.Add("{\"name\":\"आशा\"}");
        outbox.Add("{\"c\":3}");
        outbox.Remove(first);

        var reopened = new UploadOutbox(_folder);

        Assert.Equal(new[] { "{\"name\":\"आशा\"}", "{\"c\":3}" }, reopened.Pending.Select(e => e.Body));
        var later = reopened.Add("{\"d\":4}");
        Assert.True(later.Number > reopened.Pending[1].Number);
    }

    [Fact]
    public void A_write_cut_short_by_a_kill_is_dropped_and_the_complete_bodies_are_kept()
    {
        var outbox = new UploadOutbox(_folder);
        outbox.Add("{\"a\":1}");
        outbox.Add("{\"b\":2}");
        // What a kill in the middle of writing the third body leaves: its unfinished file beside its place.
        File.WriteAllBytes(Path.Combine(_folder, "000000000003.json.tmp"), Encoding.UTF8.GetBytes("{\"full_na"));

        var reopened = new UploadOutbox(_folder);

        Assert.Equal(new[] { "{\"a\":1}", "{\"b\":2}" }, reopened.Pending.Select(e => e.Body));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_body_set_aside_is_kept_out_of_the_way_and_its_number_is_never_reused()
    {
        var outbox = new UploadOutbox(_folder);
        outbox.SetAside(outbox.Add("{\"bad\":1}"));

        var reopened = new UploadOutbox(_folder);
        var next = reopened.Add("{\"good\":1}");

        Assert.Equal(new[] { "{\"good\":1}" }, reopened.Pending.Select(e => e.Body));
        Assert.Equal("{\"bad\":1}", File.ReadAllText(Path.Combine(_folder, UploadOutbox.RefusedFolderName, "000000000001.json")));
        Assert.Equal(2, next.Number);
    }

    // Names the outbox never writes: the largest number there is, one past what twelve digits hold, a sign.
    [Theory]
    [InlineData("9223372036854775807.json")]
    [InlineData("1000000000000.json")]
    [InlineData("-00000000005.json")]
    public void A_file_named_out_of_range_leaves_the_numbering_and_the_order_of_later_bodies_intact(string name)
    {
        var outbox = new UploadOutbox(_folder);
        outbox.Add("{\"a\":1}");
        File.WriteAllText(Path.Combine(_folder, name), "{\"stray\":1}");
        Directory.CreateDirectory(Path.Combine(_folder, UploadOutbox.RefusedFolderName));
        File.WriteAllText(Path.Combine(_folder, UploadOutbox.RefusedFolderName, name), "{\"stray\":2}");

        var later = new UploadOutbox(_folder).Add("{\"b\":2}");
        var reopened = new UploadOutbox(_folder);

        Assert.Equal(2, later.Number);
        Assert.Equal(new[] { "{\"a\":1}", "{\"b\":2}" }, reopened.Pending.Select(e => e.Body));
        Assert.True(File.Exists(Path.Combine(_folder, name)));
    }

    // A full disk: the body's file leads to /dev/full, which refuses every write. Nothing may stop the
    // level's end, and the body still goes out from memory and leaves no half file behind.
    [Fact]
    public void A_body_the_disk_refuses_waits_in_memory_and_leaves_no_file()
    {
        Directory.CreateDirectory(_folder);
        var outbox = new UploadOutbox(_folder);
        File.CreateSymbolicLink(Path.Combine(_folder, "000000000001.json.tmp"), "/dev/full");

        var entry = outbox.Add("{\"a\":1}");

        Assert.Equal(new[] { "{\"a\":1}" }, outbox.Pending.Select(e => e.Body));
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
        outbox.Remove(entry);
        Assert.Equal(0, outbox.Count);
    }
}
