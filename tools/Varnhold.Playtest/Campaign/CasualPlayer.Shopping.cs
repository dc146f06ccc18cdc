using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

// What is done in the menu between two battles.
internal sealed partial class CasualPlayer
{
    /// <summary>The player saves up for a unit once it costs no more than this many food upgrades.</summary>
    private const double UpgradesWorthAUnit = 10;

    /// <summary>The hold gets its turn when this many of its upgrades cost no more than one for food.</summary>
    private const double HoldUpgradesWorthFood = 3;

    private const int MostDrags = 10;

    private static readonly Vector2 OneRow = new(0, 150);

    private void Shop()
    {
        game.TapThrough("Upgrades tab");
        if (GameManager.Me.CanEvolveOrGoToNextWorld() && TutorialManager.Me.HasUpgradedFood)
        {
            Tap("Evolution sub-tab", "Evolve");
            game.TapThrough("Upgrades tab", "Upgrades sub-tab");
        }

        while (game.Find<Button>(NextPurchase()) is { IsShown: true, IsOperable: true } button)
        {
            game.Tap(button);
            game.Run(ReactionSeconds);
        }

        Tap("Battle tab");
        if (Data.HasEnoughGems(UIMainCardsScreen.CARD_PURCHASE_COST))
            BuyCards();
    }

    private string NextPurchase()
    {
        double foodPrice = Data.GetFoodGenerationUpgradeCost();
        if (unlocksUnits && NextUnit() is var (panel, price) && price <= foodPrice * UpgradesWorthAUnit)
            return $"{panel}/Unlock";

        bool isHoldDue = Data.GetBaseHpUpgradeCost() * HoldUpgradesWorthFood <= foodPrice;
        return isHoldDue && !ResourceManager.Me.IsBaseHpAtMaximum ? "Upgrade base health" : "Upgrade food";
    }

    private static (string Panel, double Price)? NextUnit()
    {
        var (lineUp, tables) = (LevelManager.Me.CurrentPlayerUnitLevel, GameDataManager.Me);
        return !Data.HasUnlockedUnit(2) ? ("Unit B", tables.GetUnitById(lineUp.UnitB).CoinCost)
            : !Data.HasUnlockedUnit(3) ? ("Unit C", tables.GetUnitById(lineUp.UnitC).CoinCost)
            : null;
    }

    private void BuyCards()
    {
        Tap("Cards tab");
        while (Data.HasEnoughGems(UIMainCardsScreen.CARD_PURCHASE_COST))
        {
            Tap(Data.HasEnoughGems(UIMainCardsScreen.CARD_PURCHASE_COST_10X) ? "Buy 10 cards" : "Buy 1 card");
            Tap("Continue");
        }

        var cards = CardManager.Me;
        while (cards.GetPlayerCards().Find(card => cards.CanUpgradeCard(card.CardId)) is { } card)
        {
            var tile = game.Find($"Card list/{card.CardId} card");
            ScrollTo(tile);
            game.Tap(tile);
            game.Run(1);
            Tap("Upgrade card", "Card details popup/Close");
        }

        Tap("Battle tab");
    }

    private void ScrollTo(Widget tile)
    {
        var list = game.Find("Card list");
        for (int drags = 0; drags < MostDrags && !game.CanReach(tile); drags++)
        {
            game.Drag(list, OneRow * Math.Sign(list.ScreenRect.Center.Y - tile.ScreenRect.Center.Y), seconds: 1);
            game.Run(1);
        }
    }
}
