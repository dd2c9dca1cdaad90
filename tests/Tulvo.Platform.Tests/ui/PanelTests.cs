using System.Numerics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Tests.Ui;

public sealed class PanelTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameScene _scene;

    public PanelTests() => _scene = _host.CreateScene("Level");

    private ScreenPanel Panel(string name, string category = "Hospital", SceneObject? parent = null, string? text = null)
    {
        var obj = parent is null ? _scene.CreateRoot(name) : parent.CreateChild(name);
        obj.Rect.Stretch();
        var panel = obj.AddComponent<ScreenPanel>();
        panel.Category = category;
        if (text is not null) obj.CreateChild("Text").AddComponent<TextElement>().Text = text;
        return panel;
    }

    [Fact]
    public void Showing_by_name_and_category_acts_on_every_panel_of_that_name_in_that_category_only()
    {
        var first = Panel("TestNExam1stScreen", parent: Panel("TestAndExamination 1").Owner);
        var second = Panel("TestNExam1stScreen", parent: Panel("TestAndExamination 2").Owner);
        var menu = Panel("TestNExam1stScreen", category: "UI");

        _host.Panels.Hide("TestNExam1stScreen", "Hospital", animate: false);

        Assert.False(first.IsShown);
        Assert.False(second.IsShown);
        Assert.True(menu.IsShown);
    }

    [Fact]
    public void A_panel_is_seen_only_when_it_and_every_panel_above_it_are_shown()
    {
        var outer = Panel("Outer", text: "outer text");
        var inner = Panel("Inner", parent: outer.Owner, text: "inner text");
        _host.Frame();
        Assert.Equal(new[] { "outer text", "inner text" }, _host.Driver.VisibleTexts());

        outer.Hide(animate: false);
        Assert.Empty(_host.Driver.VisibleTexts());
        Assert.True(inner.IsShown);

        outer.Show(animate: false);
        inner.Hide(animate: false);
        Assert.Equal(new[] { "outer text" }, _host.Driver.VisibleTexts());
    }

    [Fact]
    public void A_hidden_panel_s_components_still_start_and_run()
    {
        var panel = Panel("Hidden");
        panel.Hide(animate: false);
        var probe = panel.Owner.AddComponent<Hosting.Probe>();

        _host.Advance(0.1f);

        Assert.True(probe.Updates > 0);
    }

    [Fact]
    public void Show_animation_fades_and_rises_on_real_time_so_it_runs_while_paused()
    {
        var panel = Panel("Pause");
        panel.Hide(animate: false);
        _host.TimeScale = 0;

        panel.Show();
        Assert.Equal(0, panel.Owner.Require<GroupOpacity>().Alpha);
        Assert.Equal(new Vector2(0, ScreenPanel.RiseDistance), panel.Rect.AnimationOffset);

        _host.Advance(0.3f);
        Assert.Equal(1, panel.Owner.Require<GroupOpacity>().Alpha);
        Assert.Equal(Vector2.Zero, panel.Rect.AnimationOffset);
    }

    [Fact]
    public void A_hiding_panel_takes_no_input_at_once_but_is_drawn_until_its_fade_ends()
    {
        var panel = Panel("Doctor", text: "feedback");
        _host.Frame();

        panel.Hide();
        Assert.False(panel.IsShown);
        Assert.True(panel.IsDrawn);
        Assert.Empty(_host.Driver.VisibleTexts());

        _host.Advance(0.25f);
        Assert.False(panel.IsDrawn);
    }

    [Fact]
    public void Back_undoes_the_last_recorded_navigation_and_clearing_forgets_it_all()
    {
        var hub = Panel("Hub");
        var investigation = Panel("InvestigationsScreen");
        var tests = Panel("TestAndExamination 1");
        investigation.Hide(false);
        tests.Hide(false);
        var go = Button(hub.Owner, "Start", nav => { nav.PanelsToShow.Add(investigation); nav.PanelsToHide.Add(hub); });
        var step = Button(investigation.Owner, "Step", nav =>
        {
            nav.PanelsToShowByName.Add(new PanelRef("TestAndExamination 1", "Hospital"));
            nav.PanelsToHide.Add(investigation);
        });
        _host.Frame();

        _host.Driver.Press("Start");
        _host.Advance(0.3f);
        _host.Driver.Press("Step");
        Assert.Equal(2, _host.Panels.HistoryCount);
        Assert.True(tests.IsShown);

        Assert.True(_host.Panels.Back());
        Assert.False(tests.IsShown);
        Assert.True(investigation.IsShown);

        _host.Panels.ClearHistory();
        Assert.False(_host.Panels.Back());
        Assert.True(investigation.IsShown);
        Assert.NotNull(go);
        Assert.NotNull(step);
    }

    [Fact]
    public void A_click_triggered_from_code_runs_actions_and_navigation_even_when_not_interactable()
    {
        var hub = Panel("Hub");
        var target = Panel("Target");
        target.Hide(false);
        var clicks = 0;
        var button = Button(hub.Owner, "Go", nav => nav.PanelsToShow.Add(target));
        button.Button.OnClick(() => clicks++);
        button.Button.Interactable = false;

        ScreenDirector.TriggerClick(button);

        Assert.Equal(1, clicks);
        Assert.True(target.IsShown);
    }

    [Fact]
    public void Game_events_reach_their_handlers_and_an_unhandled_one_is_logged()
    {
        var loads = 0;
        using (_host.Panels.AddGameEventHandler("LoadLevel_1", () => loads++))
        {
            _host.Panels.SendGameEvent("LoadLevel_1");
        }
        _host.Panels.SendGameEvent("LoadLevel_1");

        Assert.Equal(1, loads);
        Assert.Contains(_host.Log.Lines, l => l.Contains("LoadLevel_1 has no handler"));
    }

    private ScreenButton Button(SceneObject parent, string label, Action<ScreenButton> configure)
    {
        var obj = parent.CreateChild(label + "Button");
        obj.Rect.Place(100 + parent.Children.Count * 300, 500, 240, 96);
        obj.AddComponent<ImageElement>();
        obj.CreateChild("Label").AddComponent<TextElement>().Text = label;
        var nav = obj.AddComponent<ScreenButton>();
        nav.RecordInHistory = true;
        configure(nav);
        return nav;
    }
}
