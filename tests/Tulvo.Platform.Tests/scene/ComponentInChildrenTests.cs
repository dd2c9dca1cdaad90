using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Tests.Scene;

public sealed class ComponentInChildrenTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _button;

    // Button
    // ├── Icon (inactive)   image "icon"
    // │   └── Badge         image "badge"
    // └── Frame
    //     └── Label         image "label", text
    public ComponentInChildrenTests()
    {
        _button = _host.CreateScene("Menu").CreateRoot("Button");
        var icon = _button.CreateChild("Icon");
        icon.AddComponent<ImageElement>().Color = Rgba.FromHex("#000001");
        icon.CreateChild("Badge").AddComponent<ImageElement>().Color = Rgba.FromHex("#000002");
        icon.SetActive(false);
        var label = _button.CreateChild("Frame").CreateChild("Label");
        label.AddComponent<ImageElement>().Color = Rgba.FromHex("#000003");
        label.AddComponent<TextElement>();
    }

    [Theory]
    [InlineData(true, "#000001")]
    [InlineData(false, "#000003")]
    public void The_first_component_depth_first_is_found_and_inactive_objects_are_skipped_when_asked(bool includeInactive, string color)
    {
        Assert.Equal(Rgba.FromHex(color), _button.GetComponentInChildren<ImageElement>(includeInactive)!.Color);
    }

    [Fact]
    public void A_destroyed_component_or_a_kind_nowhere_in_the_tree_is_not_found()
    {
        var text = _button.GetComponentInChildren<TextElement>()!;
        text.Owner.Destroy();
        _host.Frame();

        Assert.Null(_button.GetComponentInChildren<TextElement>());
        Assert.Null(_button.GetComponentInChildren<Dropdown>());
    }

    // The renderer looks up a button's image and a field's text this way for every object it draws.
    [Fact]
    public void Looking_a_component_up_allocates_nothing()
    {
        _button.GetComponentInChildren<TextElement>(includeInactive: false);
        _button.GetComponentInChildren<Dropdown>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _button.GetComponentInChildren<TextElement>(includeInactive: false);
            _button.GetComponentInChildren<Dropdown>();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
