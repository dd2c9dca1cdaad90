using Tulvo.Game.Scenes;

namespace Tulvo.ContentTool.Validation;

/// <summary>The patient pictures the game ships: mothers first, then newborns.</summary>
internal static class PatientPictures
{
    public const int FirstNewborn = 6;
    public const int Count = LevelPictures.PatientPictures;
}
