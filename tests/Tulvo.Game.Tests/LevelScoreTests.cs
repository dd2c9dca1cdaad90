using Tulvo.Game.Session;

namespace Tulvo.Game.Tests;

public sealed class LevelScoreTests
{
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(8, 0, 100)]
    [InlineData(3, 1, 80)]
    [InlineData(2, 4, 42)]
    [InlineData(8, 3, 75)]
    // 53 ÷ 100 rounds to 0.52999997 in 32 bits, so the score is 52, not 53.
    [InlineData(52, 47, 52)]
    public void The_level_score_is_the_share_of_right_picks_rounded_down_in_32_bits(int right, int wrong, int score) =>
        Assert.Equal(score, LevelScore.Of(right, wrong));
}
