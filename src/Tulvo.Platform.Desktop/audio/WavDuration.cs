using System.Buffers.Binary;

namespace Tulvo.Platform.Desktop.Audio;

/// <summary>Reads the playing time of a PCM WAV file from its header.</summary>
public static class WavDuration
{
    public static double Seconds(string path)
    {
        using var stream = File.OpenRead(path);
        Span<byte> header = stackalloc byte[12];
        if (stream.Read(header) < 12 || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAV file.");
        var byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                stream.ReadExactly(format);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(format[8..12]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate <= 0) throw new InvalidDataException($"{path} has no format before its samples.");
                // espeak-ng writing to a pipe leaves the size unset; the rest of the file is the samples.
                var length = size is 0 or 0xFFFFFFFF ? stream.Length - stream.Position : Math.Min(size, stream.Length - stream.Position);
                return (double)length / byteRate;
            }
            else stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException($"{path} has no samples.");
    }
}
