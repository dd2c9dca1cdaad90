using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Desktop.Showcase;

/// <summary>Small builders for the showcase's objects.</summary>
internal static class ShowcaseParts
{
    public static SceneObject Panel(SceneObject parent, string name, float x, float y, float w, float h, Rgba color, float radius = 0, bool shadow = false)
    {
        var obj = parent.CreateChild(name);
        obj.Rect.Place(x, y, w, h);
        obj.AddComponent(new ImageElement { Color = color, CornerRadius = radius, Shadow = shadow });
        return obj;
    }

    public static TextElement Text(SceneObject parent, string name, float x, float y, float w, float h, string text, FontAsset font, float size, Rgba color, TextAlign align = TextAlign.TopLeft)
    {
        var obj = parent.CreateChild(name);
        obj.Rect.Place(x, y, w, h);
        return obj.AddComponent(new TextElement { Text = text, Font = font, Role = font.Role, FontSize = size, Color = color, Alignment = align });
    }

    public static ButtonElement Button(SceneObject parent, string name, float x, float y, float w, float h, string label, Rgba color, Rgba labelColor)
    {
        var obj = Panel(parent, name, x, y, w, h, color, 16, shadow: true);
        var text = Text(obj, "Label", 0, 0, 0, 0, label, ShowcaseTheme.EnglishButton, 32, labelColor, TextAlign.Center);
        text.Owner.Rect.Stretch();
        return obj.AddComponent<ButtonElement>();
    }
}
