using Tulvo.Platform.Scene;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Cards;

/// <summary>
/// One card of a deck. <see cref="indexNo"/> is its place: −1 left, 0 middle, 1 right; any other
/// value hides it where it is.
/// </summary>
public sealed class SwipeCard : Component
{
    public const float PlaceSeconds = 0.5f;
    public const float SideOpacity = 0.6f;
    public const int SideDrawingOrder = 2;
    public const int MiddleDrawingOrder = 3;

    public int indexNo;
    public int cardId;
    public bool selected;
    public ImageElement? cardImage;
    public SceneObject? selectedImage;
    public TextElement? cardName;
    public string Details = "";
    public CardSwipePanel? cardManipulatorScript;

    private readonly List<Tween> placing = new();

    /// <summary>Tweens the card to the place, opacity and drawing order of its index.</summary>
    public void UpdateCardAsperindex()
    {
        // A new placement replaces the one under way, so tweens of an old place never fight the new one.
        foreach (var tween in placing) tween.Kill();
        placing.Clear();
        if (indexNo is < -1 or > 1 || cardManipulatorScript is null)
        {
            Opacity.Alpha = 0;
            return;
        }
        var marker = cardManipulatorScript.cardPositions[indexNo + 2];
        placing.Add(TweenService.Fade(Owner, indexNo == 0 ? 1f : SideOpacity, PlaceSeconds).WithEase(Ease.OutCubic));
        Layer.SortingOrder = indexNo == 0 ? MiddleDrawingOrder : SideDrawingOrder;
        if (indexNo == 0) cardManipulatorScript.middleCard = Owner;
        placing.Add(TweenService.Move(Owner, marker.Rect.WorldPosition, PlaceSeconds).WithEase(Ease.OutCubic));
        placing.Add(TweenService.Rotate(Owner, marker.Rect.Rotation, PlaceSeconds).WithEase(Ease.OutCubic));
        placing.Add(TweenService.Scale(Owner, marker.Rect.LocalScale, PlaceSeconds).WithEase(Ease.OutCubic));
    }

    /// <summary>Collapses the card into a place and fades it out, replacing any placement under way.</summary>
    public void GatherInto(SceneObject marker, float seconds, float fadeSeconds)
    {
        foreach (var tween in placing) tween.Kill();
        placing.Clear();
        placing.Add(TweenService.Scale(Owner, marker.Rect.LocalScale, seconds));
        placing.Add(TweenService.Rotate(Owner, marker.Rect.Rotation, seconds));
        placing.Add(TweenService.Fade(Owner, 0, fadeSeconds));
        placing.Add(TweenService.Move(Owner, marker.Rect.WorldPosition, seconds));
    }

    public GroupOpacity Opacity => Owner.GetOrAddComponent<GroupOpacity>();

    public CanvasLayer Layer => Owner.GetOrAddComponent<CanvasLayer>();
}
