/*
 * Spends gems on cards and then copies on card upgrades, by pressing the same buttons that a
 * player would. BuyCards leads: it buys until a single card can no longer be bought, upgrades
 * tiles until none shows an arrow, and goes back to the battle tab. Around each press the shown
 * texts are read into a CardFace or an Offer, and whatever contradicts them is handed to Require
 * as a fault.
 */
using System.Globalization;
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

// What is done in the cards tab when there are gems to spend.
internal sealed partial class CasualPlayer
{
    private const int MostDrags = 10;

    private static readonly Vector2 OneRow = new(0, 150);

    private static UIMainCardsScreen Cards => UIMainMenu.Me.CardsScreen;

    private void BuyCards()
    {
        Press("Cards tab", "the cards screen", () => IsShown(Cards));
        var gems = Wallet.Gems;
        var one = new Offer("Buy 1 card", Cards.purchaseCardButton.button, gems);
        var ten = new Offer("Buy 10 cards", Cards.purchase10xCardButton.button, gems);
        for (int bought = 0; ; bought++)
        {
            // Checked on each pass, so also once after the last purchase, when the buttons should
            // have gone dull.
            Require(gems.Fault() ?? FirstFault([one, ten]));
            if (!one.Button.LooksEnabled())
                break;
            // The limit is tested after the button, so a run that ends at exactly this many
            // purchases still passes.
            if (bought == MostPurchasesAtOnce)
                throw Stuck($"on the cards screen, '{one.Name}' was still enabled after {bought} purchases");

            Buy(ten.Button.LooksEnabled() ? ten : one, "the new cards", () => IsShown(Cards.cardNewSummonedPopup), SettleSeconds);
            Press("Continue", "the new cards to be put away", () => !IsShown(Cards.cardNewSummonedPopup));
        }

        // The tiles are searched afresh after each upgrade, because it uses up copies; a tile with
        // enough left comes up again.
        for (int upgraded = 0; UpgradableTile() is { } tile; upgraded++)
        {
            if (upgraded == MostPurchasesAtOnce)
                throw Stuck($"on the cards screen, '{tile.Name}' still offered an upgrade after {upgraded} upgrades");
            UpgradeCard(tile);
        }

        OpenBattleTab();
    }

    /// <summary>The first tile that shows its upgrade arrow, after each tile is found to show it exactly when it should.</summary>
    private Widget? UpgradableTile()
    {
        var tiles = Cards.cardListContainer.Children.Select(static each => each.GetComponent<UICardItem>()).OfType<UICardItem>();
        Widget? first = null;
        foreach (var tile in tiles)
        {
            bool hasArrow = tile.upgradeArrowGo is Widget { IsShown: true };
            Require(CardFace.Of(tile).ArrowFault(hasArrow, $"the tile '{tile.SceneObject.Name}'"));
            // The loop goes on past the first arrow, so that a wrong one further down is caught
            // too.
            first ??= hasArrow ? (Widget)tile.SceneObject : null;
        }

        return first;
    }

    private void UpgradeCard(Widget tile)
    {
        ScrollTo(tile);
        string name = tile.Name;
        Press($"Card list/{name}", "the card's details", () => IsShown(Cards.cardDetailsPopup));
        var details = Cards.cardDetailsPopup;
        var upgrade = details.upgradeButton!.button;
        var face = CardFace.Of(details.cardItem);
        Require(face.ArrowFault(upgrade.LooksEnabled(), $"'Upgrade card' of {name}"));

        // Kept from before the press, which is known to have worked once the text differs.
        string level = details.cardItem.cardLevelText!.Text;
        Press("Upgrade card", "a higher level", () => details.cardItem.cardLevelText.Text != level);
        var upgraded = CardFace.Of(details.cardItem);
        // At level 3 with 7/5 copies, the upgrade has to leave level 4 with 2 copies.
        Require(upgraded.Level == face.Level + 1 && upgraded.Copies == face.Copies - face.Needed
            ? null
            : $"'Upgrade card' of {name} at level {face.Level} with {face.Copies}/{face.Needed} copies "
            + $"left level {upgraded.Level} with {upgraded.Copies} copies.");
        purchases.Note("Upgrade card", place);
        Press("Card details popup/Close", "the details to close", () => !IsShown(Cards.cardDetailsPopup));
    }

    private void ScrollTo(Widget tile)
    {
        var list = game.Find("Card list");
        for (int drags = 0; drags < MostDrags && !game.CanReach(tile); drags++)
        {
            // The sign pulls the tile towards the list's middle: with the list centred at 400 and
            // the tile at 700, the drag is -150. The loop ends after ten drags even if the tile is
            // still out of reach.
            game.Drag(list, OneRow * Math.Sign(list.ScreenRect.Center.Y - tile.ScreenRect.Center.Y), seconds: 1);
            game.Run(1);
        }
    }

    /// <summary>What a card's face says about it: its level and its copies against those that the next level needs.</summary>
    private sealed record CardFace(int Level, int Copies, int Needed)
    {
        /// <summary>
        /// At the highest level no number of copies allows an upgrade.
        /// </summary>
        public bool CanUpgrade => Copies >= Needed && Level < C.MAX_CARD_LEVEL;

        /// <summary>
        /// The level is what follows the last space, or the whole text if there is none: "Level 4"
        /// gives 4. Copies are split at the slash, so "7/5" gives 7 and 5, while a text without a
        /// slash gives the same number for both.
        /// </summary>
        public static CardFace Of(UICardItem item)
        {
            string level = item.cardLevelText?.Text ?? "";
            string[] copies = (item.cardProgressText?.Text ?? "").Split('/');
            return new CardFace(Number(level[(level.LastIndexOf(' ') + 1)..]), Number(copies[0]), Number(copies[^1]));
        }

        /// <summary>Null when something that offers the upgrade, such as its arrow or button, does so exactly when it can.</summary>
        public string? ArrowFault(bool offers, string what) => offers == CanUpgrade
            ? null
            : $"{what} {(offers ? "offers" : "does not offer")} an upgrade at level {Level} with {Copies}/{Needed} copies.";

        /// <summary>
        /// Text that is no plain whole number, the empty one included, becomes -1 rather than an
        /// exception.
        /// </summary>
        private static int Number(string text) => int.TryParse(text, CultureInfo.CurrentCulture, out int number) ? number : -1;
    }
}
