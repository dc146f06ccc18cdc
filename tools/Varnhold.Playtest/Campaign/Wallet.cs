using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>
/// What the player pays with: the counter on screen, and what is really held. Give is how far what a purchase takes may
/// stray from its price, for a purse that grows while it is spent.
/// </summary>
internal sealed record Wallet(string Name, string Amounts, Label Counter, Func<double> Held, double Give = 0)
{
    /// <summary>The battle's food is shown in whole units, and never more than this.</summary>
    private const double FullestFoodFigure = 99;

    /// <summary>Half a unit, which food grows by in far more time than a tap takes.</summary>
    private const double FoodGrowthDuringATap = 0.5;

    private bool IsFood { get; init; }

    /// <summary>Null when the counter is no number.</summary>
    public ShownAmount? Shown => IsFood ? ShownAmount.ParseWhole(Counter.Text, FullestFoodFigure) : ShownAmount.Parse(Counter.Text);

    public static Wallet Coins => new("coin", "coins", UITopBar.Me.TotalCoinsText, DataManager.Me.GetCoins);

    public static Wallet Gems => new("gem", "gems", UITopBar.Me.TotalGemsText, DataManager.Me.GetGems);

    public static Wallet Food =>
        new("food", "food", UIGameHUD.Me.FoodValueText, static () => ResourceManager.Me.FoodAmount, FoodGrowthDuringATap) { IsFood = true };

    /// <summary>Null while the counter shows what is held.</summary>
    public string? Fault() => Shown is { } shown && shown.Holds(Held())
        ? null
        : $"the {Name} counter reads '{Counter.Text}' while {Held():0.##} {Amounts} are held.";
}
