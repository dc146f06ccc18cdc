/*
 * Builds the cards tab as one hidden tree, then attaches the screen behaviour to its root and
 * gives it the widgets caught on the way. The private builders make the parts of the collection,
 * and the popups go to the shared layer instead of this tree. Clicks are wired last, because the
 * handlers are methods of the finished screen.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;
using static Varnhold.Game.UI.UIMainCardsScreen;

namespace Varnhold.Game.Composition;

/// <summary>The cards tab. Its heading and its shop hang on the collection's tray, whose height the screen sets.</summary>
internal static class CardsTabLayout
{
    /// <summary>
    /// Serves as the shop's height and in its offset. The shop's lower edge lies 244 + 20 = 264
    /// below the collection, so its upper edge lies 20 below, and 10 below the tray, which itself
    /// reaches 10 past the collection.
    /// </summary>
    private const float ShopHeight = 244;

    public static UIMainCardsScreen Build(Widget popups)
    {
        // Made ahead of the tree because the scroll view and the screen must hold the same grid:
        // the screen's card container is what the view scrolls.
        var tiles = new Grid("Tiles", 3, CardTileLayout.TileSize, new Vector2(8, 8));
        var root = Veil("Cards screen").Hidden().Containing(
            CardTotalsLayout.Bar().As(out var totals).SceneObject,
            Box("Collection", At.Column(508)).As(out var collection).Containing(
                Panel("Tray", At.Fill(0, -38, 0, -10), Theme.Tray).Containing(Ribbon("Collection", Theme.Blue, 300, out _)),
                new ScrollView("Card list", tiles) { Placement = At.Fill(6, 0, 6, 0) },
                EmptyCollection().As(out var empty),
                Panel("Shop", At.BottomBand(-ShopHeight - 20, ShopHeight)).Containing(
                    SummoningLevel().As(out var summoning).SceneObject,
                    BuyButton("Buy 1 card", -121, CARD_PURCHASE_COST, Theme.Green, out var price).As(out var buyOne),
                    BuyButton("Buy 10 cards", 121, CARD_PURCHASE_COST_10X, Theme.Gold, out _).As(out var buyTen))));

        // Initializers run from top to bottom, so the order of the popup lines is the order in
        // which their builders run on the shared layer. Sorting these lines by name would change
        // it.
        var screen = root.AddComponent(new UIMainCardsScreen
        {
            GlobalStatsBar = totals,
            CardsScrollViewRectTransform = collection,
            purchaseCardButton = buyOne.Custom(),
            purchase10xCardButton = buyTen.Custom(),
            cardCostText = price,
            cardListContainer = tiles,
            EmptyCollectionGo = empty,
            summonPercentProgressBar = summoning,
            // Before the details, which open over the new cards.
            cardNewSummonedPopup = CardPopupsLayout.NewCards(popups),
            cardDetailsPopup = CardPopupsLayout.Details(popups),
            globalStatsPopup = CardTotalsLayout.TotalsPopup(popups),
            summonPercentPopup = CardPopupsLayout.Chances(popups),
        });
        buyOne.OnClick(screen.OnCardButtonClicked);
        buyTen.OnClick(screen.OnCard10xButtonClicked);
        return screen;
    }

    /// <summary>
    /// Starts visible inside the hidden root. The screen receives the whole box, so the picture and
    /// both texts can be switched together.
    /// </summary>
    private static Widget EmptyCollection() => Box("Empty collection", At.Center(0, 10, 440, 290)).Containing(
        Picture("mascot", At.Top(0, 0, 180, 180)),
        Text("No cards yet!", Theme.Title, At.TopBand(190, 40)),
        Text("Every card makes your whole army stronger.", Theme.Caption, At.TopBand(234, 28)));

    private static UISummonPercentProgressBar SummoningLevel()
    {
        var button = new Button("Summoning level")
        {
            Sprite = Theme.Plate,
            Color = Theme.Sand,
            Placement = At.TopBand(14, 72, 14),
            Children =
            {
                Icon("summon", At.Left(6, 0, 58, 58)),
                Text("Summoning level", Theme.Muted, At.TopLeft(74, 5, 160, 28), TextAlignment.Left),
                Text("", Theme.Value, At.TopLeft(234, 3, 50, 30), TextAlignment.Left).As(out var level),
                ProgressBar("Summoning progress", Theme.Violet, At.Fill(72, 35, 56, 9)).As(out var progress).Containing(
                    Text("", Theme.Caption, At.Fill(10, 0, 10, 0)).As(out var count)),
                Icon("info", At.Right(11, 0, 34, 34)),
            },
        };
        var bar = button.AddComponent(new UISummonPercentProgressBar
        {
            ProgressBarSlider = progress,
            SummonLevelText = level,
            SummonedCardsInThisLevelText = count,
        });
        button.OnClick(bar.OnProgressBarClicked);
        return bar;
    }

    /// <summary>
    /// The cost is formatted once, at build time. The label is handed out for a caller that needs
    /// it later: Build keeps the one for a single card and discards the one for ten. With x at -121
    /// and 121 and a width of 232, the two buttons stand 10 apart.
    /// </summary>
    private static Button BuyButton(string caption, float x, double cost, Color color, out Label price) => Button(
        caption, color, At.Bottom(x, 18, 232, 92),
        Text(caption, Theme.Action, At.TopBand(12, 30, 12)),
        Icon("gem", At.Bottom(-32, 7, 34, 34)),
        Text(Utils.FormatNumber(cost), Theme.Title, At.Bottom(34, 6, 86, 36), TextAlignment.Left).As(out price));
}
