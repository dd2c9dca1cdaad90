namespace Tulvo.Platform.Scene;

/// <summary>A rectangle of a parent, in canvas units from its top-left corner: where a layout puts an object.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height);
