using Tulvo.Game.Content;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// Tells the player, once a run, that their progress cannot be saved (a full disk, a data folder
/// that cannot be written). The game goes on: the store keeps every value in memory and tries again
/// each frame, so nothing is lost while the program runs. The texts come from the interface
/// worksheet of the player's language when the notice shows; a document without them shows the English.
/// </summary>
public sealed class SaveFailureNotice : GameComponent
{
    public const string SceneName = "Notices";
    public const string CloseName = "CloseSaveNotice";
    /// <summary>What the notice says when the document has no text for it.</summary>
    public const string Message = "Your progress cannot be saved on this computer: its disk may be full. You can go on playing; "
        + "what you do is kept until the game closes, and saved as soon as there is room.";
    public const string CloseLabel = "OK";
    private const int DrawingOrder = 100;
    private const float Width = 1200;
    private const float Height = 220;

    public SceneObject? banner;
    public TextElement? message;
    public TextElement? closeLabel;
    private bool _told;

    public static void Build(Host host)
    {
        var root = host.CreateScene(SceneName).CreateRoot(SceneName);
        root.Rect.Stretch();
        root.AddComponent<CanvasLayer>().SortingOrder = DrawingOrder;
        var notice = root.AddComponent<SaveFailureNotice>();
        var banner = LevelWidgets.Box(root, "SaveNotice", new Area((Canvas.Width - Width) / 2, 24, Width, Height), Theme.Surface, Theme.BubbleRadius, shadow: true).Owner;
        LevelWidgets.Box(banner, "Accent", new Area(0, 0, 16, Height), Theme.Critical, Theme.BubbleRadius).CatchesPointer = false;
        var text = LevelWidgets.Text(banner, "Message", new Area(48, 16, Width - 340, Height - 32), Theme.BodySize, Theme.Ink, text: Message);
        text.ShrinkToFit = true;
        text.MinFontSize = 20;
        var (_, close, label) = LevelWidgets.Button(banner, CloseName, new Area(Width - 264, (Height - Theme.ButtonHeight) / 2, 232, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: CloseLabel);
        close.Button.OnClick(() => banner.SetActive(false));
        banner.SetActive(false);
        notice.banner = banner;
        notice.message = text;
        notice.closeLabel = label;
    }

    public override void Update()
    {
        if (_told || Host.Prefs.SaveFailure is not { } failure) return;
        _told = true;
        InterfaceCellText.Fill(Session, message, WorksheetLayout.Interface.SaveFailureText, Message, FontRole.Body);
        InterfaceCellText.Fill(Session, closeLabel, WorksheetLayout.Interface.SaveFailureOk, CloseLabel, FontRole.ButtonLabel);
        banner?.SetActive(true);
        Host.Log.Write($"Told the player that progress cannot be saved ({failure})");
    }
}
