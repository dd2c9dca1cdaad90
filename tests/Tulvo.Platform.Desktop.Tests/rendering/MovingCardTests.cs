using SkiaSharp;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

/// <summary>
/// A card in motion is drawn from one image of its look at rest: every frame must still show it where it
/// is, as turned, scaled and faded as it is then, and once it stops, exactly as if it had never moved.
/// </summary>
public sealed class MovingCardTests
{
    private const int Steps = 6;

    public static TheoryData<string> Motions() => new() { "slides", "slides upright", "turns", "grows", "fades", "slides while fading" };

    private static void Pose(SceneObject card, string motion, int step)
    {
        if (motion.StartsWith("slides", StringComparison.Ordinal)) card.Rect.Place(400 + step * 37.3f, 300 + step * 0.4f, 340, 460);
        if (motion == "slides upright")
        {
            card.Rect.Rotation = 0;
            card.Rect.LocalScale = System.Numerics.Vector2.One;
        }
        if (motion == "turns") card.Rect.Rotation = 8 - step * 2.5f;
        if (motion == "grows") card.Rect.LocalScale = new System.Numerics.Vector2(0.8f + step * 0.04f, 0.8f + step * 0.04f);
        if (motion.EndsWith("fades", StringComparison.Ordinal) || motion.EndsWith("fading", StringComparison.Ordinal))
            (card.GetComponent<GroupOpacity>() ?? card.AddComponent(new GroupOpacity())).Alpha = 1 - step * 0.12f;
    }

    private static SKBitmap DrawnFresh(string motion, int step, int frames = 1)
    {
        using var fresh = new RenderFixture();
        Pose(KeptPixelsTests.Card(fresh), motion, step);
        for (var i = 1; i < frames; i++) fresh.Draw().Dispose();
        return fresh.Draw();
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_moving_card_is_drawn_where_and_as_it_is_in_every_frame_and_exactly_once_it_stops(string motion)
    {
        using var seen = new RenderFixture();
        var card = KeptPixelsTests.Card(seen);
        for (var step = 0; step < Steps; step++)
        {
            Pose(card, motion, step);
            using var drawn = seen.Draw();
            using var expected = DrawnFresh(motion, step);
            // Resampled from the rest image, or copied at the nearest whole pixel: the edges of card and picture round
            // differently (up to about 1,700 pixels); drawn 6 pixels off or at the wrong opacity, 5,000 to 10,000 differ.
            var differing = Differing(expected, drawn, tolerance: 24);
            Assert.True(differing < 3000, $"{motion}, frame {step}: {differing} pixels differ from the card drawn there directly");
        }
        // Standing still, it is drawn directly, then kept, as a renderer that never saw it move.
        seen.Draw().Dispose();
        using var still = seen.Draw();
        using var never = DrawnFresh(motion, Steps - 1, frames: 3);
        Assert.Equal(0, Differing(never, still));
    }
}
