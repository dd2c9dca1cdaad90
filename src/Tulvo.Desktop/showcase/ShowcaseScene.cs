using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using static Tulvo.Desktop.Showcase.ShowcaseParts;
using T = Tulvo.Desktop.Showcase.ShowcaseTheme;

namespace Tulvo.Desktop.Showcase;

/// <summary>
/// A scene with every kind of widget, in English and in legacy-layout Hindi, shown until the
/// game's own scenes take over: a patient strip, cards, text that wraps, shrinks and scrolls,
/// pictures with bar and ring fills, buttons, an input field, a drop-down and group opacity.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string HeartSprite = "showcase/heart.png";
    public const string PatientSprite = "pictures/patients/0.svg";

    public static GameScene Build(Host host)
    {
        var scene = host.CreateScene(Name);
        var root = scene.CreateRoot("Canvas");
        root.Rect.Stretch();
        root.AddComponent<CanvasLayer>();
        BuildPatientStrip(root);
        BuildTexts(root);
        BuildControls(root);
        BuildCards(root);
        return scene;
    }

    private static void BuildPatientStrip(SceneObject root)
    {
        var strip = Panel(root, "PatientStrip", 0, 0, 506, 1080, T.Strip);
        Text(strip, "Heading", 32, 32, 442, 60, "Patient card", T.EnglishHeading, 44, T.StripText);
        Text(strip, "HindiHeading", 32, 100, 442, 60, HindiSamples.Heading, T.HindiHeading, 44, T.StripText);
        Text(strip, "Prefix", 32, 170, 442, 48, HindiSamples.NewbornPrefix + " 1", T.HindiBody, 28, T.StripText);

        var patient = strip.CreateChild("Patient");
        patient.Rect.Place(48, 240, 200, 240);
        patient.AddComponent(new ImageElement { Sprite = new Sprite("patient", PatientSprite) });
        var heart = strip.CreateChild("Heart");
        heart.Rect.Place(278, 280, 160, 160);
        heart.AddComponent(new ImageElement { Sprite = new Sprite("heart", HeartSprite) });

        var ring = strip.CreateChild("Countdown");
        ring.Rect.Place(173, 520, 160, 160);
        var ringImage = ring.AddComponent(new ImageElement { Color = T.ToDo, Fill = FillMethod.Radial, FillAmount = 0.7f, CornerRadius = 80 });
        ring.AddComponent(new Oscillator { PeriodSeconds = 12, Apply = v => ringImage.FillAmount = v });
        var hole = Panel(ring, "Hole", 16, 16, 128, 128, T.Strip, 64);
        Text(hole, "Time", 0, 0, 128, 128, "04:12", T.EnglishButton, 32, T.StripText, TextAlign.Center).Owner.Rect.Stretch();

        Text(strip, "BarLabel", 32, 720, 442, 36, "Health", T.EnglishBody, 22, T.StripText);
        Panel(strip, "BarBack", 32, 760, 442, 32, T.SecondaryInk, 16);
        var bar = Panel(strip, "Bar", 32, 760, 442, 32, T.Done, 16);
        var barImage = bar.Require<ImageElement>();
        barImage.Fill = FillMethod.Horizontal;
        barImage.FillAmount = 0.65f;
        bar.AddComponent(new Oscillator { PeriodSeconds = 8, Apply = v => barImage.FillAmount = v });

        var faded = Panel(strip, "Faded", 32, 840, 442, 200, T.Surface, 16);
        faded.AddComponent(new GroupOpacity { Alpha = 0.35f });
        Text(faded, "Note", 24, 16, 394, 168, "Group opacity 0.35: this panel and its text fade together.", T.EnglishBody, 28, T.Ink);
    }

    private static void BuildTexts(SceneObject root)
    {
        var card = Panel(root, "CaseCard", 554, 40, 660, 620, T.Surface, 16, shadow: true);
        Text(card, "Title", 32, 24, 596, 60, "The case", T.EnglishHeading, 44, T.Primary);
        Text(card, "Body", 32, 96, 596, 150,
            "A mother of 24 arrives in labour at 38 weeks. Her blood pressure is 150/100 and she reports a headache since the morning.",
            T.EnglishBody, 28, T.Ink);
        var y = 262f;
        foreach (var line in HindiSamples.Lines)
        {
            Text(card, "Hindi", 32, y, 596, 52, line, T.HindiBody, 28, T.Ink);
            y += 56;
        }

        var scroller = Panel(root, "Report", 1246, 40, 626, 300, T.Surface, 16, shadow: true);
        var report = Text(scroller, "Text", 24, 24, 578, 252,
            string.Join(" ", Enumerable.Repeat("The report scrolls inside its panel rather than shrink below 24.", 8)),
            T.EnglishBody, 28, T.Ink);
        report.Owner.AddComponent(new Oscillator { PeriodSeconds = 20, Least = 0.1f, Most = 1f, Apply = v => report.ScrollOffset = v * 300 });

        var shrink = Panel(root, "Shrink", 1246, 372, 626, 96, T.Surface, 16, shadow: true);
        var fitted = Text(shrink, "Text", 24, 12, 578, 72, "This long line shrinks to fit its box instead of wrapping over the edge", T.EnglishBody, 32, T.Ink, TextAlign.Left);
        fitted.Wrap = false;
        fitted.ShrinkToFit = true;
    }

    private static void BuildControls(SceneObject root)
    {
        var form = Panel(root, "Form", 554, 692, 660, 360, T.Surface, 16, shadow: true);
        var presses = 0;
        var count = Text(form, "Count", 32, 24, 596, 40, "Not pressed yet", T.EnglishBody, 28, T.SecondaryInk);
        var start = Button(form, "Start", 32, 72, 280, 88, "Start", T.Primary, T.Surface);
        start.OnClick(() => count.Text = $"Pressed {++presses} time{(presses == 1 ? "" : "s")}");
        var locked = Button(form, "Locked", 348, 72, 280, 88, "Locked", T.Primary, T.Surface);
        locked.Interactable = false;

        var fieldObj = Panel(form, "Name", 32, 188, 596, 72, T.Surface, 12);
        var fieldImage = fieldObj.Require<ImageElement>();
        fieldImage.OutlineWidth = 2;
        fieldImage.OutlineColor = T.SecondaryInk;
        var fieldText = Text(fieldObj, "Text", 16, 0, 564, 72, "", T.EnglishBody, 28, T.Ink, TextAlign.Left);
        fieldText.Wrap = false;
        fieldObj.AddComponent(new InputField { Placeholder = "Your name", Accepts = CharacterSet.Name, MaxLength = 40 });

        var dropObj = Panel(form, "State", 32, 276, 596, 64, T.Surface, 12);
        var dropImage = dropObj.Require<ImageElement>();
        dropImage.OutlineWidth = 2;
        dropImage.OutlineColor = T.SecondaryInk;
        var dropText = Text(dropObj, "Text", 16, 0, 564, 64, "", T.EnglishBody, 28, T.Ink, TextAlign.Left);
        var dropdown = dropObj.AddComponent<Dropdown>();
        dropdown.SetOptions(new[] { "Bihar", "Uttar Pradesh", "Rajasthan", "Madhya Pradesh" });
        dropText.Text = dropdown.ShownText;
        dropdown.ValueChanged.Add(_ => dropText.Text = dropdown.ShownText);
    }

    private static void BuildCards(SceneObject root)
    {
        var deck = root.CreateChild("Deck");
        deck.Rect.Place(1246, 500, 626, 552);
        Card(deck, "LeftCard", 150, -8, 0.8f, 0.6f, T.Warning, "Oxytocin", "pictures/cards/medicine.svg");
        Card(deck, "RightCard", 476, 8, 0.8f, 0.6f, T.Done, "Refer", "pictures/cards/referral.svg");
        Card(deck, "MiddleCard", 313, 0, 1f, 1f, T.ToDo, "Check BP", "pictures/cards/examination.svg");
    }

    private static void Card(SceneObject deck, string name, float centerX, float rotation, float scale, float alpha, Rgba color, string label, string picturePath)
    {
        var card = Panel(deck, name, centerX - 170, 46, 340, 460, T.Surface, 16, shadow: true);
        card.Rect.Rotation = rotation;
        card.Rect.LocalScale = new System.Numerics.Vector2(scale, scale);
        card.AddComponent(new GroupOpacity { Alpha = alpha });
        var picture = Panel(card, "Picture", 16, 16, 308, 290, color.WithAlpha(0.25f), 12);
        var pictogram = picture.CreateChild("Pictogram");
        pictogram.Rect.Place(26, 17, 256, 256);
        pictogram.AddComponent(new ImageElement { Sprite = new Sprite(label, picturePath) });
        Text(card, "Name", 16, 322, 308, 122, label, T.EnglishButton, 32, T.Ink, TextAlign.Center);
    }
}
