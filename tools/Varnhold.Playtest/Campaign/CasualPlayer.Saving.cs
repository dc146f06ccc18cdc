using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

// Once in a campaign the player saves up and evolves with coins, where it otherwise always earns its evolutions by winning.
internal sealed partial class CasualPlayer
{
    /// <summary>The first world is left to the newcomer's pace.</summary>
    private const int SavingWorld = 2;

    /// <summary>The first rank pays too little for its price: saving there would take some twenty battles.</summary>
    private const int SavingRank = 2;

    /// <summary>
    /// The battles at the rank's own level that come first, with what they pay spent on upgrades. A player who saves from
    /// the first would earn too little; one who waits longer is about to win, which makes the evolution free.
    /// </summary>
    private const int BattlesBeforeSaving = 2;

    /// <summary>After so many battles the player gives up, spends what it saved, and saves at a later rank.</summary>
    private const int MostSavingBattles = 9;

    private const string EvolveKind = "Evolve";

    /// <summary>The world and rank for whose evolution the coins are put by.</summary>
    private (int World, int Rank)? savingFor;

    /// <summary>
    /// Whether the coins go to an evolution rather than to upgrades, and each battle's coins and food are doubled or
    /// topped up for an advertisement. A win on the way makes that evolution free, and the saving waits for a later rank.
    /// </summary>
    private bool IsSaving => !purchases.HasMade(EvolveKind) && savingFor == (Data.GetCurrentWorld(), Data.GetPlayerUnitLevel())
        && BattlesAtOwnLevel() < BattlesBeforeSaving + MostSavingBattles;

    private int BattlesAtOwnLevel()
    {
        var (world, rank) = (Data.GetCurrentWorld(), Data.GetPlayerUnitLevel());
        return battles.Count(battle => battle.World == world && battle.Rank == rank && battle.Level == rank);
    }

    /// <summary>Begins to save at each rank, from the second world on, until it has evolved with coins once.</summary>
    private void ConsiderSaving()
    {
        int rank = Data.GetPlayerUnitLevel();
        if (Data.GetCurrentWorld() >= SavingWorld && rank >= SavingRank && Data.CanEvolveUsingCoins()
            && Data.GetCurrentLevel() == rank && BattlesAtOwnLevel() == BattlesBeforeSaving)
        {
            savingFor = (Data.GetCurrentWorld(), rank);
        }
    }

    /// <summary>Evolving takes all the coins, so the price shown has to have been covered, and the purse has to be empty.</summary>
    private void BuyEvolution(UIMainUpgradeSubScreenEvolution screen)
    {
        var evolve = new Offer(EvolveKind, screen.evolveButton.button, Wallet.Coins);
        Require(evolve.Fault() ?? evolve.Wallet.Fault());
        var (price, purse) = (evolve.Price.Text, evolve.Wallet.Counter.Text);
        var rank = screen.BattleNumberText.Text;
        Press(EvolveKind, "a new rank", () => screen.BattleNumberText.Text != rank);
        Require(ShownAmount.Parse(purse)!.Value.SurelyFallsShortOf(ShownAmount.Parse(price)!.Value)
            ? $"'{EvolveKind}' showed the price {price} but evolved with {purse} coins."
            : null);
        Require(Data.GetCoins() == 0 && Wallet.Coins.Fault() is null
            ? null
            : $"'{EvolveKind}' for {price} coins with {purse} left {evolve.Wallet.Counter.Text} coins, where evolving takes them all.");
        purchases.Note(EvolveKind, place);
    }

    /// <summary>Watches the advertisement that doubles the coins to its end, and the coins shown have to double.</summary>
    private void TakeDoubling(UIPopupGameOver popup, CoinLedger ledger)
    {
        var doubling = popup.CollectDoubleButton.button;
        if (!doubling.IsShown || !doubling.LooksEnabled())
            return;

        string coins = popup.CoinAmountText.Text;
        Press("Double coins", "the advertisement", static () => AdInterlude.Me.IsShowing);
        Await(
            () => !AdInterlude.Me.IsShowing && popup.CoinAmountText.Text != coins,
            $"the advertisement to end and the {coins} coins gathered to double");
        var (before, after) = (ShownAmount.Parse(coins)!.Value, ShownAmount.Parse(popup.CoinAmountText.Text));
        Require(after is { } shown && shown.High >= 2 * before.Low && shown.Low <= 2 * before.High
            ? null
            : $"the advertisement to double the {coins} coins gathered turned them into {popup.CoinAmountText.Text}.");
        ledger.Doubled();
        purchases.Note("Double coins", place);
    }

    /// <summary>
    /// Watches the advertisement for food to its end, when the battle offers it, and the food has to grow by what its
    /// label promised. Food also grows while the tap settles, at the rate that the upgrades screen showed.
    /// </summary>
    /// <returns>Whether the offer was taken.</returns>
    private bool TakeFoodForAd(UIGameHUD hud, FoodLedger ledger)
    {
        if (hud.WatchAdButtonGameObject is not Button offer || !offer.LooksEnabled())
            return false;

        string reward = hud.WatchAdButtonFoodCostText.Text;
        double held = ResourceManager.Me.FoodAmount;
        ledger.Grant(ShownAmount.Parse(reward)?.Middle ?? 0);
        Press(offer.Name, "the advertisement", static () => AdInterlude.Me.IsShowing, ReactionSeconds);
        Await(() => !AdInterlude.Me.IsShowing && !offer.IsShown, "the advertisement to end and its food to come");
        double gained = ResourceManager.Me.FoodAmount - held;
        double growth = Data.GetFoodGenerationRate() * (ReactionSeconds + (2.0 / HeadlessGame.FramesPerSecond));
        Require(ShownAmount.Parse(reward) is { } promised && promised.Low <= gained && gained <= promised.High + growth
            ? null
            : $"'{offer.Name}' promised {reward} food, but {gained:0.##} came.");
        purchases.Note(offer.Name, place);
        return true;
    }
}
