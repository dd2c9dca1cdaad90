using System.Numerics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Ui;

/// <summary>
/// A named panel of a category ("UI", "Hospital"). A hidden panel is not drawn and takes no input,
/// but its object stays active, so its components start and run. Its animations run on real time,
/// so a paused game can still open its pause screen.
/// </summary>
public sealed class ScreenPanel : Scene.Component
{
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.2f;
    public const float RiseDistance = 24f;

    private Tween? _alphaTween;
    private Tween? _riseTween;
    private string? _panelName;

    public string Category { get; set; } = "UI";

    /// <summary>The name the panel is found by; the object's name unless set.</summary>
    public string PanelName
    {
        get => _panelName ?? Owner.Name;
        set => _panelName = value;
    }

    public bool IsShown { get; private set; } = true;

    /// <summary>True while a hide animation still draws the panel.</summary>
    public bool IsFadingOut { get; private set; }

    public bool IsDrawn => IsShown || IsFadingOut;

    public List<Action> Opened { get; } = new();

    public List<Action> Closed { get; } = new();

    private GroupOpacity Group => Owner.GetOrAddComponent<GroupOpacity>();

    public override void Awake()
    {
        Host.Panels.Register(this);
        _ = Group;
    }

    public override void OnDestroy() => Host.Panels.Unregister(this);

    public void Show(bool animate = true)
    {
        StopAnimation();
        IsFadingOut = false;
        var wasShown = IsShown;
        IsShown = true;
        if (animate)
        {
            Group.Alpha = 0;
            Rect.AnimationOffset = new Vector2(0, RiseDistance);
            _alphaTween = TweenService.Value(Owner, 0, 1, ShowSeconds, a => Group.Alpha = a).Unscaled().WithEase(Ease.OutCubic);
            _riseTween = TweenService.Value(Owner, RiseDistance, 0, ShowSeconds, y => Rect.AnimationOffset = new Vector2(0, y)).Unscaled().WithEase(Ease.OutCubic);
        }
        else
        {
            Group.Alpha = 1;
            Rect.AnimationOffset = Vector2.Zero;
        }
        if (!wasShown) Notify(Opened);
    }

    public void Hide(bool animate = true)
    {
        StopAnimation();
        var wasShown = IsShown;
        IsShown = false;
        if (animate && wasShown && Owner.ActiveInHierarchy)
        {
            IsFadingOut = true;
            _alphaTween = TweenService.Value(Owner, Group.Alpha, 0, HideSeconds, a => Group.Alpha = a).Unscaled().WithEase(Ease.OutCubic)
                .OnComplete(() =>
                {
                    IsFadingOut = false;
                    Group.Alpha = 1;
                    Rect.AnimationOffset = Vector2.Zero;
                });
            _riseTween = TweenService.Value(Owner, 0, RiseDistance, HideSeconds, y => Rect.AnimationOffset = new Vector2(0, y)).Unscaled().WithEase(Ease.OutCubic);
        }
        else
        {
            IsFadingOut = false;
            Group.Alpha = 1;
            Rect.AnimationOffset = Vector2.Zero;
        }
        if (wasShown) Notify(Closed);
    }

    private void StopAnimation()
    {
        _alphaTween?.Kill();
        _riseTween?.Kill();
        _alphaTween = _riseTween = null;
    }

    private static void Notify(List<Action> handlers)
    {
        foreach (var handler in handlers.ToArray()) handler();
    }
}
