namespace Tulvo.Game.Session;

/// <summary>
/// A finished level's score: ⌊(R + 1) ÷ (R + W + 1) × 100⌋ over the right (R) and wrong (W) picks
/// of investigation and management, in 32-bit floating point as the stored scores always were
/// (R = 52, W = 47 gives 52, not 53).
/// </summary>
public static class LevelScore
{
    public static int Of(int right, int wrong)
    {
        var quotient = (float)(right + 1) / (right + wrong + 1);
        var percent = quotient * 100f;
        return (int)MathF.Floor(percent);
    }

    /// <summary>The score of the level being played, from the session's counters.</summary>
    public static int OfCurrentLevel(GameSession session) =>
        Of(session.RCICount + session.RCMCount, session.WCICount + session.WCMCount);
}
