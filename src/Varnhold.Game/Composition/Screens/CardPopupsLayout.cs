/*
 * Lays out three popups: newly summoned cards, the details of one card, and the chances of each
 * rarity. The first builds its own full-screen root, hidden from the start, while the other two
 * use the common popup frame. In each method the widgets come first, then the behaviour that
 * receives them, then the clicks. Details also borrows the large card face from CardTileLayout and
 * lets it write into the popup's title.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The popups of the cards tab. Each is added to the popups' layer and comes as its behaviour.</summary>
internal static class CardPopupsLayout
{
    public static UIPopupCardNewSummoned NewCards(Widget popups)
    {
        // Four tiles of 154 with three gaps of 8 make a row 640 wide, or 512 at a scale of 0.8. A
        // last row with fewer tiles is centred.
        var tiles = new Grid("New tiles", 4, CardTileLayout.TileSize, new Vector2(8, 12)) { CentersLastRow = true };
        var root = Box("New cards popup", At.Fill()).Hidden().Containing(
            Blocker(),
            Veil("Veil"),
            Rays(Theme.Gold, At.Center(0, 0, 900, 900)),
            Sparkle(At.Center(-222, 330, 40, 40), 2.6f),
            Sparkle(At.Center(218, 366, 30, 30), 3.4f),
            Sparkle(At.Center(-196, -190, 30, 30), 4.1f),
            Sparkle(At.Center(204, -226, 42, 42), 3),
            Box("Heading", At.Center(0, 322, 0, 0)).With(new UITransformScaleAnimateCoroutine()).Containing(
                Ribbon("", Theme.Gold, 340, out var title)),
            tiles.With(new UICardReveal { SingleScale = 1.4f, BundleScale = 0.8f }),
            TextButton("Continue", Theme.Green, At.Center(0, -330, 260, 80)).As(out var close));
        popups.Children.Add(root);

        // The grid is handed over empty; the layout makes no tiles itself.
        var popup = root.AddComponent(new UIPopupCardNewSummoned { cardListContainer = tiles, titleText = title });
        close.OnClick(popup.Hide);
        return popup;
    }

    public static UIPopupCardDetails Details(Widget popups)
    {
        // The title is empty because the card fills it. The factor rows start hidden and are
        // passed on as containers, so that the popup can show just those that apply. Two columns
        // of 202 and a gap of 8 make 412, the frame's 460 less 24 on each side; with three rows
        // shown, the third is centred.
        var frame = Popup(
            "Card details popup", "", 460, 606,
            new Grid("Factors", 2, new Vector2(202, 66), new Vector2(8, 0))
            {
                Placement = At.Top(0, 422, 0, 66),
                CentersLastRow = true,
                Children =
                {
                    Factor("attack", "Unit Damage", out var attack).As(out var attackRow),
                    Factor("health", "Unit Health", out var health).As(out var healthRow),
                    Factor("hold", "Base Health", out var baseHealth).As(out var baseHealthRow),
                    Factor("coins", "Coins Gained", out var coins).As(out var coinsRow),
                },
            },
            IconTextButton("Upgrade card", "upgrade", "Upgrade", Theme.Green, At.Bottom(0, 26, 210, 74), out var caption)
                .As(out var upgrade));
        // The card can only be made after the frame, because frame.Title serves as its name label.
        // It is therefore added to the panel afterwards, not listed among the frame's contents.
        var card = CardTileLayout.Large(At.TopBand(48, 360, 24), frame.Title, out var cardFace);
        frame.Panel.Children.Add(card.SceneObject);
        popups.Children.Add(frame.Root);

        // The upgrade button's caption is passed along with the button, so the behaviour can
        // change the text as well as the state.
        var details = frame.Drive(
            new UIPopupCardDetails
            {
                AttackMultiplierText = attack,
                HealthMultiplierText = health,
                BaseHealthMultiplierText = baseHealth,
                CoinsGainedMultiplierText = coins,
                AttackMultiplierContainer = attackRow,
                HealthMultiplierContainer = healthRow,
                BaseHealthMultiplierContainer = baseHealthRow,
                CoinsGainedMultiplierContainer = coinsRow,
                cardItem = card,
                upgradeButton = upgrade.Custom(),
                upgradeButtonText = caption,
            },
            static popup => popup.Hide);
        // A click has two handlers: the upgrade itself and a bump of the card's face. The second
        // is bound on its own and doesn't look at the outcome of the first.
        upgrade.OnClick(details.OnUpgradeButtonClicked).OnClick(cardFace.AddBump().AnimateScale);
        return details;
    }

    public static UIPopupSummonPercent Chances(Widget popups)
    {
        // The level label and the four percentages start empty. They are filled by the behaviour,
        // which the arrow buttons ask for the previous or next level.
        var frame = Popup(
            "Chances popup", "Card Chances", 460, 474,
            IconButton("Previous level", "left", Theme.Blue, At.Top(-130, 50, 58, 60)).As(out var previous),
            Text("", Theme.Figure, At.Top(0, 54, 190, 48)).As(out var level),
            IconButton("Next level", "right", Theme.Blue, At.Top(130, 50, 58, 60)).As(out var next),
            Chance(CardRarity.Common, out var common),
            Chance(CardRarity.Rare, out var rare),
            Chance(CardRarity.Epic, out var epic),
            Chance(CardRarity.Legendary, out var legendary),
            Text("Buying cards raises your summoning level.", Theme.Muted, At.BottomBand(28, 30, 24)));
        popups.Children.Add(frame.Root);

        var chances = frame.Drive(
            new UIPopupSummonPercent
            {
                SummoningLevelText = level,
                SummonLevelCommonPercentText = common,
                SummonLevelRarePercentText = rare,
                SummonLevelEpicPercentText = epic,
                SummonLevelLegendaryPercentText = legendary,
            },
            static popup => popup.Hide);
        previous.OnClick(chances.OnPreviousLevelButtonClicked);
        next.OnClick(chances.OnNextLevelButtonClicked);
        return chances;
    }

    /// <summary>
    /// The placement is left at its default because the grid of the details popup sets it. The
    /// caption doubles as the row's name.
    /// </summary>
    private static Image Factor(string icon, string name, out Label figure) =>
        Plate(Theme.Sand, default).Named(name).Hidden().Containing(
            Icon(icon, At.Left(12, 0, 44, 44)),
            Text(name, Theme.Muted, At.Fill(66, 6, 8, 36), TextAlignment.Left),
            Text("", Theme.Value, At.Fill(66, 28, 8, 6), TextAlignment.Left).As(out figure));

    /// <summary>
    /// The numeric value of the rarity chooses the row: value 1 starts at 124 + 70 = 194 and ends
    /// at 258, 6 above the next. Rows are even only while the values are consecutive, and a new
    /// rarity would also need room in the frame.
    /// </summary>
    private static Image Chance(CardRarity rarity, out Label percent) =>
        Panel(rarity.ToString(), At.TopBand(124 + (70 * (int)rarity), 64, 24), CardTileLayout.ColorOf(rarity)).Containing(
            Icon("cards", At.Left(14, 2, 40, 40)),
            Text(rarity.ToString(), Theme.Action, At.Fill(66, 0, 150, 5), TextAlignment.Left),
            Text("", Theme.Action, At.Fill(260, 0, 20, 5), TextAlignment.Right).As(out percent));
}
