using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>The price on the evolve button, shown while evolving can be paid for.</summary>
public sealed class UIUpgradeBaseButton : Component
{
    public required SceneObject CoinContainerGo { get; init; }

    public required Label CoinText { get; init; }

    public void Initialize(double cost)
    {
        SetCoinText(cost);
        ShowCoinContainer(DataManager.Me.CanEvolveUsingCoins());
    }

    public void SetCoinText(double cost) => CoinText.Text = Utils.FormatNumber(cost);

    public void ShowCoinContainer(bool show) => CoinContainerGo.Active = show;
}
