using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

// What is done in the upgrades tab between two battles.
internal sealed partial class CasualPlayer
{
    /// <summary>The player saves up for a unit once it costs no more than this many food upgrades.</summary>
    private const double UpgradesWorthAUnit = 10;

    /// <summary>The hold gets its turn when this many of its upgrades cost no more than one for food.</summary>
    private const double HoldUpgradesWorthFood = 3;

    /// <summary>Far more than coins ever buy at once, which a tap that takes nothing would still run into.</summary>
    private const int MostPurchasesAtOnce = 300;

    private const double FirstEvolutionPrice = 2500;
    private const double EvolutionPriceGrowth = 8;

    private Button? battleButton;

    private static UIMainUpgradeScreen Upgrades => UIMainMenu.Me.UpgradeScreen;

    private void Shop()
    {
        Await(IsInMenu, "waiting for the menu to open");
        ConsiderSaving();
        OpenUpgrades();
        NotePay();
        bool isLit = Upgrades.UpgradesToggleGroup.toggleButtons[UIUpgradesToggleGroup.EVOLUTION_BUTTON_INDEX]
            .RequireComponent<UIToggleButton>().RedCircleImage is Widget { IsShown: true };
        Require(isLit == IsEvolutionDue()
            ? null
            : $"the red dot of the Evolution sub-tab is {(isLit ? "lit although evolving is not due" : "out although evolving is due")}.");

        // Until the tutorial has had the food upgraded, the base row is not offered, and the player looks nowhere else.
        bool isTaught = Upgrades.UpgradeSubScreen.BaseHpUpgradeUIGo is Widget { IsShown: true };
        if (isLit && isTaught && IsReadyToEvolve())
        {
            Evolve();
            Await(IsInMenu, "waiting for the menu to open");
            OpenUpgrades();
            Press("Upgrades sub-tab", "the upgrades sub-screen", () => IsShown(Upgrades.UpgradeSubScreen));
        }
        else if (isTaught)
        {
            LookAtEvolution();
        }

        bool wasTutorialOver = IsTutorialOver;
        BuyUpgrades(buys: !IsSaving);
        OpenBattleTab();
        if (Wallet.Gems.Shown is { } gems && gems.Middle >= UIMainCardsScreen.CARD_PURCHASE_COST)
            BuyCards();

        // The tutorial ends with the cards, after the upgrades were bought in its way; what the player then has to spend,
        // it spends as after any battle.
        if (!wasTutorialOver && IsTutorialOver)
        {
            OpenUpgrades();
            Press("Upgrades sub-tab", "the upgrades sub-screen", () => IsShown(Upgrades.UpgradeSubScreen));
            BuyUpgrades(buys: !IsSaving);
            OpenBattleTab();
        }
    }

    private static bool IsTutorialOver => TutorialManager.Me.currentStep == TutorialStep.Completed;

    private void OpenUpgrades() => Press("Upgrades tab", "the upgrades screen", () => IsShown(Upgrades));

    private void OpenBattleTab() => Press("Battle tab", "the battle tab", () => game.CanReach(battleButton ??= game.Find<Button>("Battle!")));

    /// <summary>What the red dot stands for, from the record.</summary>
    private static bool IsEvolutionDue() =>
        Data.HasWonCurrentLevel() || Data.HasWonFinalLevel()
        || (Data.CanEvolveUsingCoins() && Data.GetCoins() >= Data.GetEvolutionCoinCost());

    private void Evolve()
    {
        var screen = Upgrades.EvolutionSubScreen;
        Press("Evolution sub-tab", "the evolution sub-screen", () => IsShown(screen));
        var evolve = screen.evolveButton.button;
        Require(EvolutionFault(screen));
        if (!evolve.LooksEnabled())
            Require("the red dot of the Evolution sub-tab is lit, but 'Evolve' looks disabled.");

        if (screen.UpgradeBaseButton.CoinContainerGo.IsActiveInScene)
        {
            BuyEvolution(screen);
        }
        else
        {
            var (rank, world) = (screen.BattleNumberText.Text, screen.CurrentWorldNumberText.Text);
            Press("Evolve", "a new rank or world", () => !UIMainMenu.Me.IsVisible
                || screen.BattleNumberText.Text != rank || screen.CurrentWorldNumberText.Text != world);
        }

        // The next rank's price, unless the game has gone on to the next world.
        if (IsInMenu() && IsShown(screen))
            Require(EvolutionFault(screen));
    }

    /// <summary>
    /// The player looks at the evolution each time it shops, so that its price is seen at every rank of every world, and
    /// the button's look against a purse that nears it while the coins are put by.
    /// </summary>
    private void LookAtEvolution()
    {
        var screen = Upgrades.EvolutionSubScreen;
        Press("Evolution sub-tab", "the evolution sub-screen", () => IsShown(screen));
        Require(EvolutionFault(screen));
        Press("Upgrades sub-tab", "the upgrades sub-screen", () => IsShown(Upgrades.UpgradeSubScreen));
    }

    /// <summary>
    /// Null while the evolve button looks enabled exactly when it should: always once its battle is won, and otherwise
    /// while its price is shown and covered. The price is shown, and right, exactly when evolving can be bought.
    /// </summary>
    private static string? EvolutionFault(UIMainUpgradeSubScreenEvolution screen)
    {
        var evolve = new Offer("Evolve", screen.evolveButton.button, Wallet.Coins);
        bool isEarned = !screen.WinBattleNumberText.IsShown;
        bool isForSale = screen.UpgradeBaseButton.CoinContainerGo.IsActiveInScene;
        double? price = isEarned ? null : EvolutionPrice(Data.GetPlayerUnitLevel());
        string? shown = isForSale ? screen.UpgradeBaseButton.CoinText.Text : null;
        string terms = $"at rank {Data.GetPlayerUnitLevel()} of world {Data.GetCurrentWorld()}";
        return (isEarned, isForSale, evolve.Button.LooksEnabled()) switch
        {
            (true, _, false) => "'Evolve' looks disabled although nothing is left to win for it.",
            (true, true, _) => $"'Evolve' shows the price {shown} although nothing is left to win for it.",
            (false, false, true) => $"'Evolve' looks enabled with no price shown while '{screen.WinBattleNumberText.Text}' is asked.",
            (false, false, _) when price is { } due => $"'Evolve' shows no price {terms}, where evolving costs {Utils.FormatNumber(due)} coins.",
            (false, true, _) when price is null => $"'Evolve' shows the price {shown} {terms}, where no evolution is for sale.",
            (false, true, _) when ShownAmount.Parse(shown!) is not { } amount || !amount.Holds(price.Value) =>
                $"'Evolve' shows the price {shown} {terms}, where evolving costs {Utils.FormatNumber(price.Value)} coins.",
            (false, true, _) => evolve.Fault(),
            _ => null,
        };
    }

    /// <summary>
    /// What evolving from a rank costs in any world: 2500 coins from the first, eight times as much from each further one,
    /// and nothing at all from the last, where only a win leads on.
    /// </summary>
    private static double? EvolutionPrice(int rank) =>
        rank < C.MAX_LEVEL_PER_WORLD ? FirstEvolutionPrice * Math.Pow(EvolutionPriceGrowth, rank - 1) : null;

    /// <summary>Checks every offer, and buys them in turn unless the coins are put by.</summary>
    private void BuyUpgrades(bool buys)
    {
        var screen = Upgrades.UpgradeSubScreen;
        var coins = Wallet.Coins;
        for (int bought = 0; ; bought++)
        {
            var (food, hold, units) = UpgradeOffers();
            Require(coins.Fault() ?? FirstFault([food, hold, .. units]));
            var next = IsNewcomer ? NewcomersPurchase(food, hold, units) : NextPurchase(food, hold, units);
            if (!buys || next is not { } offer || !offer.Button.LooksEnabled())
            {
                holdHealth = screen.baseHpText.Text;
                return;
            }

            if (bought == MostPurchasesAtOnce)
                throw Stuck($"on the upgrades screen, '{offer.Name}' was still enabled after {bought} purchases");

            var (rate, health) = (screen.foodRateText.Text, screen.baseHpText.Text);
            if (offer == food)
                Buy(offer, "a higher food rate", () => screen.foodRateText.Text != rate, ReactionSeconds);
            else if (offer == hold)
                Buy(offer, "more base health", () => screen.baseHpText.Text != health, ReactionSeconds);
            else
                Buy(offer, "the unit's stats in place of its price", () => !offer.Button.IsShown, ReactionSeconds);
        }
    }

    private static (Offer Food, Offer Hold, Offer[] Units) UpgradeOffers()
    {
        var screen = Upgrades.UpgradeSubScreen;
        var coins = Wallet.Coins;
        var food = new Offer("Upgrade food", screen.foodUpgradeButton.button, coins)
        {
            IsExhausted = ShownAmount.Parse(screen.foodRateText.Text.TrimEnd('/', 's')) is { High: >= DataManager.MaxFoodRate },
        };
        var hold = new Offer("Upgrade base health", screen.baseHpUpgradeButton.button, coins)
        {
            IsExhausted = ShownAmount.Parse(screen.baseHpText.Text) is { High: >= DataManager.MaxBaseHp },
        };
        return (food, hold, [UnlockOffer(screen.unitBDetails, "Unit B", coins), UnlockOffer(screen.unitCDetails, "Unit C", coins)]);
    }

    private static string? FirstFault(IEnumerable<Offer> offers) =>
        offers.Select(static offer => offer.Fault()).FirstOrDefault(static fault => fault is not null);

    private static Offer UnlockOffer(UIUnitDetailsComponent unit, string name, Wallet coins) =>
        new($"{name}/Unlock", unit.UnlockButton!.button, coins);

    private Offer? NextPurchase(Offer food, Offer hold, Offer[] units)
    {
        double foodPrice = food.ShownPrice.Middle;
        if (unlocksUnits && units.FirstOrDefault(static unit => unit.Button.IsShown) is { } unit
            && unit.ShownPrice.Middle <= foodPrice * UpgradesWorthAUnit)
        {
            return unit;
        }

        bool isHoldDue = hold.ShownPrice.Middle * HoldUpgradesWorthFood <= foodPrice;
        return isHoldDue && !hold.IsExhausted ? hold : food;
    }
}
