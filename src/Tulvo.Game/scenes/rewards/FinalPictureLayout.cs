using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Rewards;

/// <summary>
/// The final picture after the last group: a mother and her baby before a rising sun, with the
/// closing text on its white panel, the way to the certificate and the way back to the map.
/// </summary>
public static class FinalPictureLayout
{
    public const int DrawingOrder = 32;
    public const string ToCertificateName = "FinalToCertificate";
    public const string CloseName = "FinalClose";

    public static void Build(MenuSceneParts parts)
    {
        var final = parts.Root.CreateChild(MenuPanelNames.Final);
        final.Rect.Stretch();
        final.AddComponent<CanvasLayer>().SortingOrder = DrawingOrder;
        var picture = LevelWidgets.Box(final, "Picture", Rgba.White);
        picture.Sprite = new Sprite("final", "pictures/final.svg");
        picture.PreserveAspect = false;
        var text = LevelWidgets.Text(final, "FinalText", new Area(1040, 232, 720, 280), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        text.ShrinkToFit = true;
        text.MinFontSize = 28;
        var toCertificate = MenuWidgets.Button(parts, final, ToCertificateName, Ui.FinalToCertificate, new Area(1080, 532, 640, Theme.ButtonHeight), Theme.Done);
        toCertificate.Navigation.PanelsToShow.Add(parts.CertificatePanel);
        var close = BackControl.Mark(MenuWidgets.Button(parts, final, CloseName, Ui.GroupToMap, new Area(1080, 640, 640, Theme.ButtonHeight), Theme.Primary));
        foreach (var button in new[] { toCertificate, close })
        {
            button.Navigation.PanelsToHide.Add(parts.BadgePanel);
            button.Navigation.Button.OnClick(() => final.SetActive(false));
        }
        parts.Achievements.finalImage = final;
        parts.Achievements.finalText = text;
        final.SetActive(false);
    }
}
