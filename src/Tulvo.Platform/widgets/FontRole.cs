namespace Tulvo.Platform.Widgets;

/// <summary>What a text is for; the role and the language choose its font.</summary>
public enum FontRole
{
    Heading,
    ButtonLabel,
    Body,
}
