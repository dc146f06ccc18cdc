/*
 * Checks that a number shortened for display is read back as a span from Low to High that contains
 * the amount it was made from.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Playtest;

public sealed class ShownAmountTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(457.5)]
    [InlineData(1249.9)]
    [InlineData(999_990)]
    [InlineData(32_149_876)]
    [InlineData(3e15)]
    public void AShortenedNumberIsReadAsASpanThatHoldsIt(double amount)
    {
        var shown = ShownAmount.Parse(Utils.FormatNumber(amount))!.Value;

        Assert.True(shown.Holds(amount));
        // The span may be a tenth of the amount wide, but 1 for amounts up to 10: 457.5 allows
        // 45.75, and 0 still allows 1.
        Assert.True(shown.High - shown.Low <= Math.Max(amount, 10) * 0.1);
        Assert.True(ShownAmount.Parse($"{amount}")!.Value.Holds(amount));
    }

    [Fact]
    public void OnlyANumberWithTheGamesOwnSuffixIsRead()
    {
        Assert.Null(ShownAmount.Parse("Upgrade"));
        Assert.Null(ShownAmount.Parse("12q"));
        Assert.Null(ShownAmount.Parse(""));
    }

    [Fact]
    public void AWholeCountIsRoundedDownAndItsHighestFigureStandsForAnyMore()
    {
        var (three, top) = (ShownAmount.ParseWhole("3", 99)!.Value, ShownAmount.ParseWhole("99", 99)!.Value);

        Assert.True(three.Holds(3.99) && !three.Holds(4) && !three.Holds(2.99));
        Assert.True(top.Holds(150));
    }
}
