using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Tests.Audio;

public sealed class AudioPauseTests
{
    private sealed class RecordingOutput : IAudioOutput
    {
        public List<(float Volume, bool Paused)> Refreshes { get; } = new();

        public void Play(AudioSource source) { }
        public void Stop(AudioSource source) { }
        public void Refresh(AudioSource source, float effectiveVolume, bool paused) => Refreshes.Add((effectiveVolume, paused));
        public bool IsStillPlaying(AudioSource source) => true;
    }

    [Fact]
    public void The_output_hears_of_the_host_pause_and_the_position_stands_still_meanwhile()
    {
        var host = new HeadlessHost();
        var output = new RecordingOutput();
        host.Audio.Output = output;
        var source = host.CreateScene("Sound").CreateRoot("Music").AddComponent<AudioSource>();
        source.Clip = new AudioClip("loop", LengthSeconds: 10);
        host.Frame();
        source.Play();
        host.Audio.SetFloat(AudioMixer.MainVolumeParameter, 0.5f);
        host.Frame();

        host.Audio.Paused = true;
        var position = source.Position;
        host.Advance(1);
        host.Audio.Paused = false;
        host.Frame();

        Assert.Equal((0.5f, false), output.Refreshes[0]);
        Assert.Contains((0.5f, true), output.Refreshes);
        Assert.Equal((0.5f, false), output.Refreshes[^1]);
        Assert.True(source.Position - position < 0.05f);
    }
}
