using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests;

/// <summary>The screen base the level screens stand on: its row and its step-advance.</summary>
public sealed class ScreenBaseTests
{
    private readonly HeadlessHost _host;
    private readonly ImageHolder _images;

    public ScreenBaseTests()
    {
        _host = new HeadlessHost();
        var root = _host.CreateScene("Level").CreateRoot("Root");
        _images = root.AddComponent<ImageHolder>();
        for (var i = 0; i < 5; i++)
        {
            _images.pinkButtonImages.Add(new Sprite("pink-" + i));
            _images.greenButtonImages.Add(new Sprite("green-" + i));
        }
    }

    private sealed class Probe : UIElementCreator
    {
        public override void SetupUI()
        {
        }
    }

    // A screen that fills its title and a label from the interface worksheet; its layout gives only the title.
    private sealed class Filler : UIElementCreator
    {
        public TextElement? okBtnText = null;

        public override void SetupUI()
        {
            FillTitle(screenNameText, "A2");
            Fill(okBtnText, "A3", FontRole.ButtonLabel);
        }
    }

    private Probe Screen()
    {
        var probe = _host.Scenes[0].Roots[0].CreateChild("Screen").AddComponent<Probe>();
        probe.imageHolder = _images;
        return probe;
    }

    private ButtonElement Button(string name, bool interactable)
    {
        var obj = _host.Scenes[0].Roots[0].CreateChild(name);
        obj.AddComponent<ImageElement>();
        var button = obj.AddComponent<ButtonElement>();
        button.Interactable = interactable;
        return button;
    }

    [Fact]
    public void A_screen_started_for_level_5_reads_row_7()
    {
        _host.Session.Level_Id = 5;
        var screen = Screen();
        screen.content = ScreenContent.InForce(_host.Session);
        _host.Frame();
        Assert.Equal(7, screen.rowNo);
    }

    [Fact]
    public void A_screen_keeps_the_content_it_was_handed_when_the_session_moves_on()
    {
        _host.Session.Level_Id = 5;
        _host.Session.DocName = "TulvoHindi";
        _host.Session.UISheedLoaded = 304418771;
        var screen = Screen();
        screen.content = ScreenContent.InForce(_host.Session);
        _host.Session.Level_Id = 9;
        _host.Session.DocName = "Tulvo";
        _host.Frame();

        Assert.Equal((7, "TulvoHindi", 304418771), (screen.rowNo, screen.docName, screen.uiSheetID));
    }

    [Fact]
    public void A_screen_its_layout_gave_no_content_says_so_and_still_sets_up()
    {
        var screen = _host.Scenes[0].Roots[0].CreateChild("Dialog").AddComponent<Filler>();
        _host.Frame();
        Assert.Contains("Level:Root/Dialog (Filler): content is not set", _host.Log.Lines);
        Assert.Contains("Level:Root/Dialog (Filler): screenNameText is not set", _host.Log.Lines);
    }

    [Fact]
    public void The_step_advance_happens_once()
    {
        var screen = _host.Scenes[0].Roots[0].CreateChild("Screen").AddComponent<StepAdvance>();
        screen.imageHolder = _images;
        screen.toActivate = Button("Next", false);
        screen.toDeactivate = Button("Done", true);
        screen.toDeactivate2 = Button("Skip", true);
        screen.indicatorToActivate = _host.Scenes[0].Roots[0].CreateChild("Marker");
        screen.indicatorToActivate.SetActive(false);
        _host.Frame();

        screen.ActivateNextStep();
        Assert.True(screen.toActivate.Interactable);
        Assert.Equal("pink-3", screen.toActivate.TargetImage!.Sprite!.Name);
        Assert.Equal("green-3", screen.toDeactivate.TargetImage!.Sprite!.Name);
        Assert.True(screen.toDeactivate.Interactable);
        Assert.False(screen.toDeactivate2.Interactable);

        screen.toActivate.Interactable = false;
        screen.toDeactivate2.Interactable = true;
        screen.indicatorToActivate.SetActive(false);
        screen.ActivateNextStep();
        Assert.False(screen.toActivate.Interactable);
        Assert.True(screen.toDeactivate2.Interactable);
        Assert.False(screen.indicatorToActivate.ActiveSelf);
    }

    [Fact]
    public void A_text_the_layout_did_not_give_is_logged_by_name_and_the_rest_is_filled()
    {
        _host.Session.Language = LanguageType.Hindi;
        _host.Session.hindiHeadingFont = new FontAsset("Noto Sans Devanagari", FontRole.Heading, LegacyHindi: true);
        var screen = _host.Scenes[0].Roots[0].CreateChild("Dialog").AddComponent<Filler>();
        screen.content = ScreenContent.InForce(_host.Session);
        screen.screenNameText = screen.Owner.CreateChild("Title").AddComponent<TextElement>();

        _host.Frame();

        Assert.Same(_host.Session.hindiHeadingFont, screen.screenNameText.Font);
        Assert.Contains("Level:Root/Dialog (Filler): okBtnText is not set", _host.Log.Lines);
    }
}
