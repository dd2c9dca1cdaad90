using System.Numerics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Tests.Hosting;

public sealed class DriverTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameScene _scene;

    public DriverTests() => _scene = _host.CreateScene("Menu");

    private ButtonElement Button(string name, string label, float x, float y)
    {
        var obj = _scene.CreateRoot(name);
        obj.Rect.Place(x, y, 300, 100);
        obj.AddComponent<ImageElement>();
        obj.CreateChild("Label").AddComponent<TextElement>().Text = label;
        return obj.AddComponent<ButtonElement>();
    }

    [Fact]
    public void Press_finds_a_button_by_name_or_label_and_clicks_it_through_the_pointer()
    {
        var presses = new List<string>();
        Button("PlayButton", "Play", 100, 100).OnClick(() => presses.Add("play"));
        Button("QuitButton", "Quit", 100, 300).OnClick(() => presses.Add("quit"));
        _host.Frame();

        _host.Driver.Press("Play");
        _host.Driver.Press("QuitButton");

        Assert.Equal(new[] { "play", "quit" }, presses);
    }

    [Theory]
    [InlineData("pqusa")]
    [InlineData("चुनें")]
    public void A_legacy_layout_Hindi_label_is_found_as_stored_and_as_read(string pressed)
    {
        var presses = 0;
        var button = Button("Choose", "pqusa", 100, 100);
        button.Label!.Font = new FontAsset("Noto Sans Devanagari", FontRole.ButtonLabel, LegacyHindi: true);
        button.OnClick(() => presses++);
        _host.Frame();

        _host.Driver.Press(pressed);

        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_covered_or_disabled_button_is_reported_not_pressed()
    {
        var presses = 0;
        Button("Under", "Under", 100, 100).OnClick(() => presses++);
        var cover = _scene.CreateRoot("Cover");
        cover.Rect.Place(0, 0, 800, 800);
        cover.AddComponent<ImageElement>();
        var disabled = Button("Disabled", "Disabled", 1000, 100);
        disabled.Interactable = false;
        _host.Frame();

        Assert.Contains("covered by", Assert.Throws<DriverException>(() => _host.Driver.Press("Under")).Message);
        Assert.Contains("not interactable", Assert.Throws<DriverException>(() => _host.Driver.Press("Disabled")).Message);
        Assert.Contains("Visible buttons", Assert.Throws<DriverException>(() => _host.Driver.Press("Nothing")).Message);
        Assert.Equal(0, presses);
    }

    [Fact]
    public void A_failed_showing_assertion_names_the_visible_texts()
    {
        Button("PlayButton", "Play", 100, 100);
        Button("QuitButton", "Quit", 100, 300);
        _host.Frame();

        _host.Driver.AssertShowing("Pla");
        _host.Driver.AssertNotShowing("Settings");
        Assert.Equal("\"Settings\" is not showing. Showing: Play | Quit",
            Assert.Throws<DriverException>(() => _host.Driver.AssertShowing("Settings")).Message);
        Assert.Equal("\"Quit\" is showing. Showing: Play | Quit",
            Assert.Throws<DriverException>(() => _host.Driver.AssertShowing("Quit", false)).Message);
    }

    [Fact]
    public void A_hindi_label_with_no_text_beside_the_pressed_button_reads_as_empty()
    {
        var presses = 0;
        var empty = _scene.CreateRoot("EmptyLabel");
        empty.Rect.Place(100, 500, 300, 100);
        empty.CreateChild("Label").AddComponent<TextElement>().Font = new FontAsset("Hindi", FontRole.ButtonLabel, LegacyHindi: true);
        empty.AddComponent<ButtonElement>();
        Button("Play", "Play", 100, 100).OnClick(() => presses++);
        _host.Frame();

        _host.Driver.Press("Play");

        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_release_away_from_the_pressed_button_does_not_click_it()
    {
        var presses = 0;
        var button = Button("B", "B", 100, 100);
        button.OnClick(() => presses++);
        _host.Frame();

        _host.Driver.PointerMove(new Vector2(250, 150));
        _host.Driver.PointerDown();
        _host.Frame();
        Assert.True(button.IsPressed);
        _host.Driver.PointerMove(new Vector2(1500, 900));
        _host.Driver.PointerUp();
        _host.Frame();

        Assert.Equal(0, presses);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Hit_testing_maps_window_pixels_through_the_letterbox()
    {
        var presses = 0;
        Button("B", "B", 0, 0).OnClick(() => presses++);
        _host.ScriptedInput.WindowPixels = new Vector2(960, 1080); // half as wide: scale 0.5, bars above and below
        _host.Frame();

        Assert.Equal(new Vector2(150, 50), _host.Pointer.Viewport.ToCanvas(new Vector2(75, 295)));
        _host.Driver.Tap(new Vector2(150, 50));

        Assert.Equal(1, presses);
    }

    [Fact]
    public void Typed_text_goes_to_the_focused_field_within_its_accepted_characters_and_tab_moves_on()
    {
        var phone = Field("Phone", 100, CharacterSet.Digits, 10);
        var name = Field("Name", 300, CharacterSet.Name, 0);
        var submitted = new List<string>();
        phone.Submitted.Add(submitted.Add);
        _host.Frame();

        _host.Driver.Tap(phone.Rect.WorldPosition);
        _host.Driver.Type("98a765-43210999");
        Assert.Equal("9876543210", phone.Text);

        _host.Driver.PressKey(Key.Enter);
        Assert.Equal(new[] { "9876543210" }, submitted);
        Assert.True(name.IsFocused);
        _host.Driver.Type("Asha 7 Devi");
        Assert.Equal("Asha  Devi", name.Text);
        _host.Driver.PressKey(Key.Backspace);
        Assert.Equal("Asha  Dev", name.Text);
        _host.Driver.PressKey(Key.Tab);
        Assert.True(phone.IsFocused);
    }

    [Fact]
    public void A_drop_down_opens_on_a_press_and_a_press_on_an_option_picks_it()
    {
        var obj = _scene.CreateRoot("State");
        obj.Rect.Place(100, 100, 400, 80);
        obj.AddComponent<ImageElement>();
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.SetOptions(new[] { "Assam", "Bihar", "Odisha" });
        var picked = new List<int>();
        dropdown.ValueChanged.Add(picked.Add);
        _host.Frame();

        _host.Driver.Tap(obj.Rect.WorldPosition);
        Assert.True(dropdown.IsExpanded);
        _host.Driver.Tap(PointerDispatcher.OptionRect(dropdown, 2).Center);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal("Odisha", dropdown.ShownText);
        Assert.Equal(new[] { 2 }, picked);
    }

    private InputField Field(string name, float y, CharacterSet accepts, int maxLength)
    {
        var obj = _scene.CreateRoot(name);
        obj.Rect.Place(100, y, 600, 90);
        obj.AddComponent<ImageElement>();
        obj.CreateChild("Text").AddComponent<TextElement>();
        var field = obj.AddComponent<InputField>();
        field.Accepts = accepts;
        field.MaxLength = maxLength;
        return field;
    }
}
