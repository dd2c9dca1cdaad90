using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>A button a layout made: its object, its navigation (click actions, panels to show and hide) and its label.</summary>
public sealed record LevelButton(SceneObject Object, ScreenButton Navigation, TextElement Label);
