using Tulvo.Game.Session;

namespace Tulvo.Game.Tests.Session;

public sealed class PointsFigureTests
{
    [Theory]
    [InlineData(-5, "−5", "−5")]
    [InlineData(0, "0", "0")]
    [InlineData(10, "10", "+10")]
    [InlineData(int.MinValue, "−2147483648", "−2147483648")]
    public void A_loss_reads_with_a_minus_sign_and_a_gain_as_a_change_with_a_plus(int points, string figure, string change)
    {
        Assert.Equal(figure, PointsFigure.Of(points));
        Assert.Equal(change, PointsFigure.Signed(points));
    }
}
