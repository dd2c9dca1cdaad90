namespace Tulvo.Platform.Desktop.Text;

/// <summary>The writing systems the game's fonts cover.</summary>
public enum TextScript
{
    Latin,
    Devanagari,
}
