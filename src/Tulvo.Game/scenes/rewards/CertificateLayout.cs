using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Rewards;

/// <summary>
/// The certificate page: the certificate picture with the state logo, the heading, the player's
/// name and the certificate text, the date and the district and state, and between those two the
/// QR code of the check page, the certificate's code under the place; the save button on its right,
/// the back button on its left, both outside the picture, which is what is printed.
/// </summary>
public static class CertificateLayout
{
    public const int DrawingOrder = 34;
    public const string SaveButtonName = "SaveCertificate";
    public const string BackButtonName = "CertificateBack";

    // The certificate picture is 1600 × 1131; it is drawn 1000 high in the middle of the canvas.
    private const float PictureWidth = 1600;
    private const float PictureHeight = 1131;
    private const float Scale = 1000 / PictureHeight;
    private static readonly float Left = (1920 - PictureWidth * Scale) / 2;
    private const float Top = 40;
    private const float SideButtonWidth = 216;
    private const float StatusMargin = 12;
    // In the picture's units: about three screen pixels a module for the largest code the server sends.
    private const float QrSide = 220;

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.Certificate, DrawingOrder);
        parts.CertificatePanel = panel;
        var certificate = page.AddComponent<Certificate>();
        parts.Certificate = certificate;
        panel.Opened.Add(certificate.Fill);
        certificate.printedArea = LevelWidgets.Picture(page, "Picture", new Area(Left, Top, PictureWidth * Scale, PictureHeight * Scale), new Sprite("certificate", "pictures/certificate.svg")).Owner;
        certificate.rajastanLogo = new Sprite("logo-left", "pictures/logo-left.svg");
        certificate.mpLogo = new Sprite("logo-right", "pictures/logo-right.svg");
        certificate.logoImage = Place(LevelWidgets.Picture(page, "Logo", new Area(0, 0, 0, 0), certificate.mpLogo).Owner, 720, 96, 160, 160).GetComponent<ImageElement>();

        Text(parts, page, "Heading", Ui.CertificateTitle, 300, 268, 1000, 84, Theme.HeadingSize, Theme.Primary, FontRole.Heading, FontRole.Heading, bold: true);
        certificate.personName = Plain(page, "PersonName", 400, 520, 800, 76, Theme.HeadingSize, Theme.Ink, bold: true);
        var text = Text(parts, page, "CertificateText", Ui.CertificateText, 240, 632, 1120, 176, Theme.BodySize, Theme.SecondaryInk, FontRole.Body, FontRole.Body);
        text.ShrinkToFit = true;
        text.MinFontSize = 22;
        certificate.date = Plain(page, "Date", 180, 860, 440, 64, Theme.ButtonLabelSize, Theme.Ink, bold: true);
        Text(parts, page, "DateLabel", Ui.CertificateDate, 180, 940, 440, 48, Theme.SmallSize, Theme.SecondaryInk, FontRole.Body, FontRole.Body);
        certificate.districtNstate = Plain(page, "DistrictAndState", 980, 860, 440, 64, Theme.ButtonLabelSize, Theme.Ink, bold: true);
        certificate.districtNstate.ShrinkToFit = true;
        Text(parts, page, "PlaceLabel", Ui.CertificatePlace, 980, 940, 440, 48, Theme.SmallSize, Theme.SecondaryInk, FontRole.Body, FontRole.Body);
        // The QR code stands on the seal; the code, which has no room under it, goes under the place.
        certificate.checkCode = Place(LevelWidgets.Picture(page, "CheckCode", new Area(0, 0, 0, 0), null).Owner,
            800 - QrSide / 2, 890 - QrSide / 2, QrSide, QrSide).GetComponent<ImageElement>();
        certificate.certificateCode = Plain(page, "CertificateCode", 980, 990, 440, 44, Theme.SmallSize, Theme.Ink, bold: true);

        var back = BackControl.Mark(MenuWidgets.Button(parts, page, BackButtonName, Ui.DetailsBack, new Area((Left - SideButtonWidth) / 2, Top, SideButtonWidth, Theme.ButtonHeight), Theme.Primary));
        back.Navigation.PanelsToHide.Add(panel);
        var save = MenuWidgets.Button(parts, page, SaveButtonName, Ui.CertificateSave, new Area(1920 - Left + (Left - SideButtonWidth) / 2, Top, SideButtonWidth, Theme.ButtonHeight), Theme.Done);
        save.Navigation.Button.OnClick(certificate.TakeScreenShot);
        // The message under the save button; the folder of both files, which may be long, on the line under the picture.
        certificate.saveStatus = LevelWidgets.Text(page, "CertificateSaveStatus", new Area(1920 - Left + StatusMargin, Top + Theme.ButtonHeight + 24, Left - 2 * StatusMargin, 150), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center);
        certificate.saveStatus.ShrinkToFit = true;
        certificate.saveFolder = LevelWidgets.Text(page, "CertificateSaveFolder", new Area(Left, Top + PictureHeight * Scale + 4, PictureWidth * Scale, 1080 - Top - PictureHeight * Scale - 8), 18, Theme.SecondaryInk, TextAlign.Center);
        certificate.saveFolder.ShrinkToFit = true;
        certificate.saveFolder.MinFontSize = 12;
    }

    // Places on the certificate are given in the picture's own units.
    private static SceneObject Place(SceneObject obj, float x, float y, float width, float height)
    {
        obj.Rect.Place(Left + x * Scale, Top + y * Scale, width * Scale, height * Scale);
        return obj;
    }

    private static TextElement Plain(SceneObject page, string name, float x, float y, float width, float height, float size, Rgba color, bool bold = false)
    {
        var text = LevelWidgets.Text(page, name, new Area(0, 0, 0, 0), size, color, TextAlign.Center, bold);
        Place(text.Owner, x, y, width, height);
        return text;
    }

    private static TextElement Text(MenuSceneParts parts, SceneObject page, string name, string cell, float x, float y, float width, float height,
        float size, Rgba color, FontRole hindiRole, FontRole englishRole, bool bold = false)
    {
        var text = Plain(page, name, x, y, width, height, size, color, bold);
        MenuWidgets.Follow(parts, text, cell, hindiRole, englishRole);
        return text;
    }
}
