using Tulvo.Platform.Hosting;
using Tulvo.Platform.Widgets;

namespace Tulvo.Bench.Frame;

/// <summary>A busy 1920 × 1080 frame: 40 panels, 30 text runs in both scripts, 6 pictures with fills.</summary>
public static class BusyScene
{
    private static readonly FontAsset English = new("Noto Sans", FontRole.Body, false);
    private static readonly FontAsset Hindi = new("Kruti Dev 010", FontRole.Body, true);

    private static readonly string[] HindiLines =
    {
        "dk;kZy; vkns'k", "fganh Vkbfiax ijh{kk", "iz/kkuea=h", "fLFkfr o\"kkZ dÙkZO;", "d`i;k è;ku nsa",
        "esjk uke usgy gSA eS ,d Nk= gw¡A", "Hkkjr ljdkj", "fo|ky;", "vkÆFkd o\"kks±", "[+kcj nq%[k",
    };

    /// <summary>Builds the scene; the returned texts change every frame when asked (a countdown, a score).</summary>
    public static List<TextElement> Build(Host host)
    {
        var root = host.CreateScene("Busy").CreateRoot("Canvas");
        root.Rect.Stretch();
        for (var i = 0; i < 40; i++)
        {
            var panel = root.CreateChild($"Panel{i}");
            panel.Rect.Place(24 + i % 8 * 236, 24 + i / 8 * 208, 220, 192);
            panel.AddComponent(new ImageElement
            {
                Color = i % 3 == 0 ? Rgba.FromHex("#FFFFFF") : Rgba.FromHex("#DCE8E6"),
                CornerRadius = 16,
                Shadow = i % 2 == 0,
                OutlineWidth = i % 5 == 0 ? 2 : 0,
                OutlineColor = Rgba.FromHex("#52606D"),
            });
        }

        var texts = new List<TextElement>();
        for (var i = 0; i < 30; i++)
        {
            var obj = root.CreateChild($"Text{i}");
            obj.Rect.Place(40 + i % 6 * 310, 40 + i / 6 * 208, 290, 150);
            var hindi = i % 2 == 1;
            texts.Add(obj.AddComponent(new TextElement
            {
                Text = hindi ? HindiLines[i / 2 % HindiLines.Length] + " " + HindiLines[(i / 2 + 3) % HindiLines.Length]
                             : $"Step {i}: check the blood pressure and the pulse of the mother",
                Font = hindi ? Hindi : English,
                FontSize = i % 4 == 0 ? 32 : 24,
                Color = Rgba.FromHex("#1F2933"),
                Alignment = TextAlign.TopLeft,
            }));
        }

        for (var i = 0; i < 6; i++)
        {
            var obj = root.CreateChild($"Picture{i}");
            obj.Rect.Place(80 + i * 300, 880, 160, 160);
            obj.AddComponent(new ImageElement
            {
                Sprite = new Sprite("heart", "showcase/heart.png"),
                Fill = (FillMethod)(i % 3 + 1),
                FillAmount = 0.3f + i * 0.1f,
            });
        }
        return texts;
    }
}
