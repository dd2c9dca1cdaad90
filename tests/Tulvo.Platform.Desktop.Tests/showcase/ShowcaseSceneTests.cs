using Tulvo.Desktop.Showcase;
using Tulvo.Platform.Input;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Showcase;

public sealed class ShowcaseSceneTests : IDisposable
{
    private readonly RenderFixture _f = new();

    public ShowcaseSceneTests()
    {
        ShowcaseScene.Build(_f.Host);
        _f.Host.Frame();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Its_controls_answer_the_pointer_and_the_keyboard()
    {
        var scene = _f.Host.Scenes.Single(s => s.Name == ShowcaseScene.Name);
        var driver = _f.Host.Driver;

        driver.Press("Start");
        driver.Press("Start");
        driver.Tap(scene.Find("Name")!.Rect.WorldPosition);
        driver.Type("Asha 1");
        var dropdown = scene.Find("State")!.Require<Dropdown>();
        driver.Tap(dropdown.Rect.WorldPosition);
        driver.Tap(PointerDispatcher.OptionRect(dropdown, 2).Center);

        Assert.Contains("Pressed 2 times", driver.VisibleTexts());
        Assert.Equal("Asha ", scene.Find("Name")!.Require<InputField>().Text);
        Assert.Contains("Rajasthan", driver.VisibleTexts());
        Assert.Throws<Tulvo.Platform.Hosting.DriverException>(() => driver.Press("Locked"));
    }

    [Fact]
    public void It_shows_its_Hindi_as_Unicode_while_the_stored_text_stays_in_the_legacy_layout()
    {
        var heading = _f.Host.Scenes.Single(s => s.Name == ShowcaseScene.Name).Find("HindiHeading")!.Require<TextElement>();

        Assert.Equal(Tulvo.Desktop.Showcase.HindiSamples.Heading, heading.Text);
        Assert.Contains("मेरा भारत", _f.Host.Driver.VisibleTexts());
        var frame = _f.Draw();
        Assert.True(Pixels.Count(frame, Pixels.Area(32, 100, 442, 60), c => c.Red > 200) > 300, "the Hindi heading drew nothing");
    }
}
