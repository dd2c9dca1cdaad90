using Tulvo.Game.Screens;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Account;

/// <summary>The fields of the account forms: a framed one-line input or a drop-down list.</summary>
public static class FormFields
{
    public const float Height = 80;

    public static InputField Input(SceneObject parent, string name, float x, float y, float width, string placeholder,
        CharacterSet accepts = CharacterSet.Any, int maxLength = 0)
    {
        var box = Frame(parent, name, x, y, width);
        var text = LevelWidgets.Text(box.Owner, "Text", new Area(20, 0, width - 40, Height), Theme.BodySize, Theme.Ink, TextAlign.Left);
        text.Wrap = false;
        var field = box.Owner.AddComponent<InputField>();
        field.Accepts = accepts;
        field.MaxLength = maxLength;
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>A drop-down list that shows its hint, dimmed, while nothing is chosen.</summary>
    public static Dropdown List(SceneObject parent, string name, float x, float y, float width, string hint)
    {
        var box = Frame(parent, name, x, y, width);
        var text = LevelWidgets.Text(box.Owner, "Text", new Area(20, 0, width - 40, Height), Theme.BodySize, Theme.SecondaryInk, TextAlign.Left);
        var dropdown = box.Owner.AddComponent<Dropdown>();
        var shown = box.Owner.AddComponent<ListHint>();
        shown.list = dropdown;
        shown.view = text;
        shown.hintColor = Theme.SecondaryInk;
        shown.chosenColor = Theme.Ink;
        shown.Hint = hint;
        dropdown.ValueChanged.Add(_ => shown.Show());
        return dropdown;
    }

    private static ImageElement Frame(SceneObject parent, string name, float x, float y, float width)
    {
        var box = LevelWidgets.Box(parent, name, new Area(x, y, width, Height), Theme.Surface, Theme.Radius);
        box.OutlineWidth = 2;
        box.OutlineColor = Theme.SecondaryInk;
        return box;
    }
}
