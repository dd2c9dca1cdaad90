using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>
/// Keeps a sign just before a centred word, whose width is known only once it is drawn (and changes with the
/// language); until then the sign stands at the word box's left edge.
/// </summary>
public sealed class SignBesideWord : Component
{
    public TextElement? sign;
    public TextElement? word;
    public float gap;

    public override void Update()
    {
        if (sign is null || word is null) return;
        var box = word.Owner.Rect;
        var wordLeft = box.OffsetMin.X + (box.SizeDelta.X - MathF.Min(word.LaidWidth, box.SizeDelta.X)) / 2;
        var size = sign.Owner.Rect.SizeDelta;
        sign.Owner.Rect.Place(new Area(wordLeft - gap - size.X, sign.Owner.Rect.OffsetMin.Y, size.X, size.Y));
    }
}
