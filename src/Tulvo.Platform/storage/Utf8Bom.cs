namespace Tulvo.Platform.Storage;

/// <summary>The UTF-8 byte-order mark that some editors put at the start of a file; the JSON readers do not skip it.</summary>
public static class Utf8Bom
{
    public static ReadOnlyMemory<byte> Skip(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;
}
