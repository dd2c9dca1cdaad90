namespace Tulvo.Platform.Audio;

/// <summary>A sound by name, with its file and length where known.</summary>
public sealed record AudioClip(string Name, string? Path = null, float LengthSeconds = 0)
{
    public override string ToString() => Name;
}
