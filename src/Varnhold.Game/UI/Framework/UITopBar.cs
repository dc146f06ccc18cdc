/*
 * Writes the totals held by DataManager into two labels when told to, and does not watch them
 * itself. UIManager calls the update methods when the bar is shown, without the bump, and when a
 * total changes, with it.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>The coin and gem totals, which stay over every screen.</summary>
public sealed class UITopBar : UIScreenBase<UITopBar>
{
    private const double ShortenedFrom = 10_000;

    public required Label TotalCoinsText { get; init; }

    public required Label TotalGemsText { get; init; }

    public required UITransformScaleAnimateCoroutine CoinScaleAnimator { get; init; }

    public required UITransformScaleAnimateCoroutine GemScaleAnimator { get; init; }

    public void UpdateTotalCoinsText(bool animate)
    {
        TotalCoinsText.Text = Format(DataManager.Me.GetCoins());
        if (animate)
            CoinScaleAnimator.AnimateScale();
    }

    public void UpdateTotalGemsText(bool animate)
    {
        TotalGemsText.Text = Format(DataManager.Me.GetGems());
        if (animate)
            GemScaleAnimator.AnimateScale();
    }

    /// <summary>
    /// 9999 is written out as it is, while 10000 already goes through Utils.FormatNumber.
    /// </summary>
    private static string Format(double total) => total < ShortenedFrom ? $"{total}" : Utils.FormatNumber(total);
}
