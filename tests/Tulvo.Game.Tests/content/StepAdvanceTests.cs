using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Content;

public sealed class StepAdvanceTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameScene _scene;
    private readonly ImageHolder _images;
    private readonly Sprite _pink = new("pink");
    private readonly Sprite _green = new("green");

    public StepAdvanceTests()
    {
        _scene = _host.CreateScene("Level_1");
        _images = _scene.CreateRoot("Images").AddComponent<ImageHolder>();
        for (var i = 0; i < 5; i++)
        {
            _images.pinkButtonImages.Add(i == ImageHolder.ButtonLook ? _pink : new Sprite($"pink{i}"));
            _images.greenButtonImages.Add(i == ImageHolder.ButtonLook ? _green : new Sprite($"green{i}"));
        }
    }

    private ButtonElement HubButton(string name, bool interactable)
    {
        var obj = _scene.CreateRoot(name);
        obj.AddComponent<ImageElement>();
        var button = obj.AddComponent<ButtonElement>();
        button.Interactable = interactable;
        return button;
    }

    private StepAdvance NewScreen()
    {
        var steps = _scene.CreateRoot("Screen").AddComponent<StepAdvance>();
        steps.imageHolder = _images;
        return steps;
    }

    [Fact]
    public void The_step_advance_unlocks_the_next_step_and_marks_the_finished_one_once()
    {
        var screen = NewScreen();
        var next = HubButton("Diagnosis", false);
        var done = HubButton("Investigation", true);
        var doneAndLocked = HubButton("Skip", true);
        var arrow = _scene.CreateRoot("Arrow");
        arrow.SetActive(false);
        var oldArrow = _scene.CreateRoot("OldArrow");
        (screen.toActivate, screen.toDeactivate, screen.toDeactivate2) = (next, done, doneAndLocked);
        (screen.indicatorToActivate, screen.indicatorToDeactivate) = (arrow, oldArrow);

        screen.ActivateNextStep();
        next.TargetImage!.Sprite = null;
        screen.ActivateNextStep();

        Assert.True(next.Interactable);
        Assert.Null(next.TargetImage.Sprite);
        Assert.True(arrow.ActiveSelf);
        Assert.False(oldArrow.ActiveSelf);
        Assert.True(done.Interactable);
        Assert.Same(_green, done.TargetImage!.Sprite);
        Assert.False(doneAndLocked.Interactable);
        Assert.Same(_green, doneAndLocked.TargetImage!.Sprite);
    }

    [Fact]
    public void With_only_the_required_fields_the_advance_touches_nothing_else()
    {
        var screen = NewScreen();
        var next = HubButton("Next", false);
        var arrow = _scene.CreateRoot("Arrow");
        arrow.SetActive(false);
        (screen.toActivate, screen.indicatorToActivate) = (next, arrow);

        screen.ActivateNextStep();

        Assert.True(next.Interactable);
        Assert.Same(_pink, next.TargetImage!.Sprite);
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void A_picture_list_too_short_leaves_the_look_as_it_was_and_says_so()
    {
        var screen = NewScreen();
        _images.pinkButtonImages.RemoveRange(2, 3);
        var next = HubButton("Next", false);
        var old = new Sprite("old");
        next.TargetImage!.Sprite = old;
        (screen.toActivate, screen.indicatorToActivate) = (next, _scene.CreateRoot("Arrow"));

        screen.ActivateNextStep();

        Assert.True(next.Interactable);
        Assert.Same(old, next.TargetImage.Sprite);
        Assert.Contains(_host.Log.Lines, l => l.Contains("No picture 3 in pinkButtonImages"));
    }
}
