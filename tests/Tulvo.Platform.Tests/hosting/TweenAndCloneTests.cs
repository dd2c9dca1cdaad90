using System.Numerics;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Tests.Hosting;

public sealed class TweenAndCloneTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameScene _scene;

    public TweenAndCloneTests() => _scene = _host.CreateScene("Level");

    [Fact]
    public void Tweens_on_one_target_run_together_and_land_exactly_on_their_targets()
    {
        var card = _scene.CreateRoot("Card");
        TweenService.Move(card, new Vector2(400, 300), 0.5f);
        TweenService.Rotate(card, 8, 0.5f);
        TweenService.Scale(card, new Vector2(0.8f, 0.8f), 0.5f);
        TweenService.Fade(card, 0.6f, 0.5f);

        _host.Advance(0.25f, 0.05f);
        Assert.InRange(card.Rect.Rotation, 3.9f, 4.1f);
        Assert.InRange(card.Require<GroupOpacity>().Alpha, 0.79f, 0.81f);

        _host.Advance(0.3f, 0.05f);
        Assert.Equal(new Vector2(400, 300), card.Rect.WorldPosition);
        Assert.Equal(8, card.Rect.Rotation);
        Assert.Equal(new Vector2(0.8f, 0.8f), card.Rect.LocalScale);
        Assert.Equal(0.6f, card.Require<GroupOpacity>().Alpha, 3);
        Assert.Equal(0, _host.Tweens.Count);
    }

    [Fact]
    public void Tweens_stop_while_paused_and_die_with_their_target()
    {
        var a = _scene.CreateRoot("A");
        var b = _scene.CreateRoot("B");
        TweenService.Fade(a, 0, 1);
        TweenService.Fade(b, 0, 1);

        _host.TimeScale = 0;
        _host.Advance(2);
        Assert.Equal(1, a.Require<GroupOpacity>().Alpha);

        _host.TimeScale = 1;
        b.Destroy();
        _host.Advance(1.1f);
        Assert.Equal(0, a.Require<GroupOpacity>().Alpha);
        Assert.Equal(0, _host.Tweens.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_moves_the_object_about_and_puts_it_back(bool snapping)
    {
        var star = _scene.CreateRoot("Star");
        star.Rect.AnchoredPosition = new Vector2(10, 20);
        TweenService.ShakePosition(star, 1, strength: 10, vibrato: 10, randomness: 90, snapping: snapping);
        TweenService.ShakeScale(star, 1, strength: 3, vibrato: 10, randomness: 90);

        var furthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            _host.Frame();
            furthest = MathF.Max(furthest, Vector2.Distance(star.Rect.AnchoredPosition, new Vector2(10, 20)));
            Assert.True(Vector2.Distance(star.Rect.AnchoredPosition, new Vector2(10, 20)) <= 10.5f);
            if (snapping) Assert.Equal(MathF.Round(star.Rect.AnchoredPosition.X), star.Rect.AnchoredPosition.X);
        }
        _host.Advance(0.1f);

        Assert.True(furthest > 3);
        Assert.Equal(new Vector2(10, 20), star.Rect.AnchoredPosition);
        Assert.Equal(Vector2.One, star.Rect.LocalScale);
    }

    [Fact]
    public void A_sound_s_volume_fades_over_its_duration()
    {
        var music = _scene.CreateRoot("Music").AddComponent<AudioSource>();
        music.Volume = 1;
        TweenService.FadeVolume(music, 0.3f, 1);

        _host.Advance(0.5f);
        Assert.InRange(music.Volume, 0.64f, 0.66f);
        _host.Advance(0.6f);
        Assert.Equal(0.3f, music.Volume, 3);
    }

    [Fact]
    public void A_clone_s_references_point_into_the_clone_and_its_lists_are_its_own()
    {
        var template = _scene.CreateRoot("TestCard");
        var name = template.CreateChild("Name").AddComponent<TextElement>();
        name.Text = "Haemoglobin";
        var card = template.AddComponent<CardProbe>();
        card.nameText = name;
        card.outside = _scene.CreateRoot("Elsewhere");
        card.ids.Add(3);
        var button = template.AddComponent<ButtonElement>();
        button.OnClick(card.Clicked);

        var parent = _scene.CreateRoot("Holder");
        var copy = SceneObject.Instantiate(template, parent);
        var copyCard = copy.Require<CardProbe>();
        copyCard.ids.Add(4);
        copy.Require<ButtonElement>().InvokeClick();

        Assert.Same(copy.Find("Name")!.Require<TextElement>(), copyCard.nameText);
        Assert.Same(card.outside, copyCard.outside);
        Assert.Equal(new[] { 3 }, card.ids);
        Assert.Equal(new[] { 3, 4 }, copyCard.ids);
        Assert.Equal(1, copyCard.clicks);
        Assert.Equal(0, card.clicks);
        Assert.Equal("Holder", copy.Parent!.Name);
    }

    private sealed class CardProbe : Component
    {
        public TextElement? nameText;
        public SceneObject? outside;
        public List<int> ids = new();
        public int clicks;

        public void Clicked() => clicks++;
    }
}
