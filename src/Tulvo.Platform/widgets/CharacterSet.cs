namespace Tulvo.Platform.Widgets;

/// <summary>Which characters an input field accepts from the keyboard.</summary>
public enum CharacterSet
{
    Any,
    Digits,
    Decimal,
    Letters,
    Name,
    Alphanumeric,
}
