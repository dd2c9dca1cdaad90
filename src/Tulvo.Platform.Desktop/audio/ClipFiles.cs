using Raylib_cs;
using Tulvo.Platform.Audio;

namespace Tulvo.Platform.Desktop.Audio;

/// <summary>Makes clips from WAV and OGG files, with their length, whether or not a sound device exists.</summary>
public static class ClipFiles
{
    public static AudioClip Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path)) throw new FileNotFoundException($"Sound {path} does not exist.", path);
        var wave = Raylib.LoadWave(path);
        try
        {
            if (!Raylib.IsWaveValid(wave) || wave.SampleRate == 0)
                throw new InvalidDataException($"Sound {path} is not a WAV or OGG file that can be decoded.");
            return new AudioClip(name, path, (float)wave.SampleCount / wave.SampleRate);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
