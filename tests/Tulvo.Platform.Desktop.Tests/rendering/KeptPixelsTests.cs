using System.Numerics;
using SkiaSharp;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

/// <summary>
/// Shadows and turned or scaled pictures are kept as pixels from frame to frame; a change to
/// anything they depend on must draw the new look, exactly as a renderer that never saw the old one.
/// </summary>
public sealed class KeptPixelsTests
{
    private static readonly Rgba Teal = Rgba.FromHex("#0F4C5C");

    /// <summary>A turned, scaled card with a shadow and a partly filled picture.</summary>
    internal static SceneObject Card(RenderFixture f)
    {
        var card = f.Root.CreateChild("Card");
        card.Rect.Place(400, 300, 340, 460);
        card.Rect.Rotation = 8;
        card.Rect.LocalScale = new Vector2(0.8f, 0.8f);
        card.AddComponent(new ImageElement { Color = Rgba.White, CornerRadius = 16, Shadow = true });
        var picture = card.CreateChild("Picture");
        picture.Rect.Place(20, 20, 300, 300);
        picture.AddComponent(new ImageElement { Sprite = new Sprite("heart", "showcase/heart.png"), Fill = FillMethod.Radial, FillAmount = 0.6f });
        return card;
    }

    public static TheoryData<string> Changes() => new() { "resized", "moved by part of a pixel", "moved by whole pixels", "turned", "rounder", "recoloured", "faded", "filled further", "shadow removed" };

    private static void Change(SceneObject card, string change)
    {
        var panel = card.Require<ImageElement>();
        var picture = card.Find("Picture")!.Require<ImageElement>();
        switch (change)
        {
            case "resized": card.Rect.Place(400, 300, 300, 380); break;
            case "moved by part of a pixel": card.Rect.Place(400.4f, 300.7f, 340, 460); break;
            case "moved by whole pixels": card.Rect.Place(437, 291, 340, 460); break;
            case "turned": card.Rect.Rotation = -8; break;
            case "rounder": panel.CornerRadius = 60; break;
            case "recoloured": panel.Color = Teal; break;
            case "faded": card.AddComponent(new GroupOpacity { Alpha = 0.6f }); break;
            case "filled further": picture.FillAmount = 0.9f; break;
            case "shadow removed": panel.Shadow = false; break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_card_draws_its_new_look_not_the_kept_one(string change)
    {
        using var seen = new RenderFixture();
        var card = Card(seen);
        for (var i = 0; i < 3; i++) seen.Draw().Dispose();
        Change(card, change);
        using var fresh = new RenderFixture();
        Change(Card(fresh), change);

        // Parts the change left alone are copied at once where the fresh renderer draws them directly,
        // which rounds differently; from the third frame on both copy their own kept pixels.
        for (var i = 0; i < 3; i++)
        {
            using var expected = fresh.Draw();
            using var drawn = seen.Draw();
            Assert.Equal(0, Differing(expected, drawn, tolerance: i < 2 ? 24 : 0));
        }
    }

    [Fact]
    public void Kept_pixels_look_like_the_card_drawn_directly()
    {
        using var f = new RenderFixture();
        Card(f);
        using var direct = f.Draw();
        f.Draw().Dispose();
        using var kept = f.Draw();

        Assert.True(Differing(direct, kept, tolerance: 2) < 100, "the kept pixels differ from the direct draw beyond rounding");
        Assert.Equal(0, Differing(direct, kept, tolerance: 24));
    }
}
