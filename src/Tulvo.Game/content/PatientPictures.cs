using System.Globalization;

namespace Tulvo.Game.Content;

/// <summary>The patient pictures the game ships, "pictures/patients/N.svg": mothers first, then newborns.</summary>
public static class PatientPictures
{
    public const int Count = 10;
    public const int FirstNewborn = 6;

    public static string File(int number) => $"pictures/patients/{number.ToString(CultureInfo.InvariantCulture)}.svg";
}
