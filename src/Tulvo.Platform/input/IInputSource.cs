namespace Tulvo.Platform.Input;

/// <summary>Where a host gets its input from, read once at the start of each frame.</summary>
public interface IInputSource
{
    InputFrame Read();
}
