using System.Globalization;
using Tulvo.Game.Progression;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Devtools;

/// <summary>The level map as a player reads it: each group open or locked, each level button locked, open or cleared with its score.</summary>
public static class LevelMapReading
{
    public const string Cleared = "cleared";
    public const string Open = "open";
    public const string Locked = "locked";
    public const string Missing = "not on the map";

    public static string Look(Host host, int level)
    {
        foreach (var group in Groups(host))
            foreach (var button in group.scenarioButtons)
                if (ScenarioSelectionCreator.LevelOf(button) == level) return Look(button);
        return Missing;
    }

    /// <summary>One line per group ("group 1 open"), then one per level ("  3 cleared 90 Newborn hypothermia").</summary>
    public static IEnumerable<string> Lines(Host host)
    {
        foreach (var group in Groups(host))
        {
            var open = group.buttonOnLevelMap is { Interactable: true };
            yield return $"group {group.LevelNoForScenarios.ToString(CultureInfo.InvariantCulture)} {(open ? Open : Locked)}";
            foreach (var button in group.scenarioButtons)
            {
                var label = Text(button, ScenarioSelectionCreator.LabelText);
                var score = Text(button, ScenarioSelectionCreator.ScoreTextChild);
                yield return $"  {button.Name} {Look(button)}{(score.Length > 0 ? " " + score : "")} {label}";
            }
        }
    }

    private static IEnumerable<ScenarioSelectionCreator> Groups(Host host) =>
        host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<ScenarioSelectionCreator>()).OfType<ScenarioSelectionCreator>();

    private static string Look(SceneObject button) =>
        Child(button, ScenarioSelectionCreator.ClearedLook) is { ActiveSelf: true } ? Cleared
        : button.GetComponent<ButtonElement>() is { Interactable: true } ? Open
        : Locked;

    private static string Text(SceneObject button, int child) =>
        Child(button, child)?.GetComponent<TextElement>() is { Text: { } text } element
            ? element.Font is { LegacyHindi: true } ? LegacyDevanagari.ToUnicode(text) : text
            : "";

    private static SceneObject? Child(SceneObject obj, int index) => index < obj.Children.Count ? obj.Children[index] : null;
}
