namespace Varnhold.Tests.Playtest;

public sealed class BlowsTests
{
    private const double Tolerance = 1e-9;

    [Theory]
    // One blow of 2.75 at 1.5 a point is 4.125, rounded to 4.
    [InlineData(new[] { 1.1, 2.75 }, 2.75, false, 1.5, 4, 4, 1, 1)]
    // Five blows of 1.1 or two of 2.75 take 5.5: five coins of 1, or two of 3.
    [InlineData(new[] { 1.1, 2.75 }, 5.5, false, 1, 5, 6, 2, 5)]
    // The last blow went beyond the 0.5 that was left, and is paid in full.
    [InlineData(new[] { 3.0 }, 0.5, true, 1, 3, 3, 1, 1)]
    // Two blows of 3 took the 6 that was left, unless they left a trace of it that a third took.
    [InlineData(new[] { 3.0 }, 6, true, 1, 6, 9, 2, 3)]
    // Three blows of 2.5 took the 6 that was left, the last with 1.5 to spare; a fourth would have found the hold gone.
    [InlineData(new[] { 2.5 }, 6, true, 1, 6, 6, 3, 3)]
    public void TheHitsOfAFrameArePaidAsTheBlowsThatCouldHaveTakenItsHealth(
        double[] strengths, double lost, bool hasFallen, double reward, double low, double high, int fewest, int most)
    {
        Assert.Equal((low, high, fewest, most), Blows.Worth(strengths, lost, hasFallen, reward, Tolerance));
    }

    /// <summary>
    /// Blows of fractional strength can leave a hold with a trace of health, far below the tolerance that its size allows,
    /// which the next blow takes and is paid in full: seen as one blow at the end of a frame, or as a second in a frame.
    /// </summary>
    [Fact]
    public void AHoldLeftWithATraceOfHealthFallsToOneMoreWholeBlow()
    {
        const double Trace = 2e-9, Tolerance = 1e-4;
        Assert.Equal((21, 81, 1, 1), Blows.Worth([10.5, 40.5], Trace, hasFallen: true, reward: 2, Tolerance));
        Assert.Equal((145, 290, 1, 2), Blows.Worth([12.1], 12.1 + Trace, hasFallen: true, reward: 12, Tolerance));
    }

    [Fact]
    public void HealthThatNoBlowsTakeIsLeftUnexplained()
    {
        Assert.Null(Blows.Worth([2, 3], 1, hasFallen: false, reward: 1, Tolerance));
        Assert.Null(Blows.Worth([], 4, hasFallen: true, reward: 1, Tolerance));
    }
}
