using System.Buffers.Binary;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Desktop.Audio;
using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Desktop.Tests.Audio;

public sealed class ClipFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A mono 16-bit PCM file of silence.
    private string Wav(string name, double seconds, int rate = 22050)
    {
        var samples = (int)(seconds * rate);
        var bytes = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), samples * 2);
        var path = _folder.File(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(2.25)]
    public void A_wav_clip_knows_its_length(double seconds)
    {
        var path = Wav("beep.wav", seconds);

        Assert.Equal(seconds, ClipFiles.Load(path).LengthSeconds, 2);
        Assert.Equal(seconds, WavDuration.Seconds(path), 2);
    }

    [Fact]
    public void A_file_that_is_not_sound_is_refused_with_its_name()
    {
        var path = _folder.File("notes.wav");
        File.WriteAllText(path, "not a sound");

        Assert.Contains("notes.wav", Assert.Throws<InvalidDataException>(() => ClipFiles.Load(path)).Message);
    }

    [Fact]
    public void With_no_sound_device_a_clip_plays_for_its_length_and_stops()
    {
        var host = new HeadlessHost();
        var source = host.CreateScene("Sound").CreateRoot("Music").AddComponent<AudioSource>();
        source.Clip = ClipFiles.Load(Wav("short.wav", 1));
        host.Frame();

        source.Play();
        host.Advance(0.5f);
        Assert.True(source.IsPlaying);
        host.Advance(0.6f);
        Assert.False(source.IsPlaying);
    }
}
