using System.Globalization;

namespace Tulvo.Game.Session;

/// <summary>Points as the player reads them: a loss with a true minus sign, never a hyphen, wherever points show.</summary>
public static class PointsFigure
{
    public const string MinusSign = "\u2212";

    public static string Of(int points) => points < 0
        ? MinusSign + (-(long)points).ToString(CultureInfo.InvariantCulture)
        : points.ToString(CultureInfo.InvariantCulture);

    /// <summary>A change of points: "+10", "−5", "0".</summary>
    public static string Signed(int points) => points > 0 ? "+" + Of(points) : Of(points);
}
