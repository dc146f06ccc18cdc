/*
 * Builds two objects: the popup, which goes into the popups layer, and an otherwise empty game
 * over screen, which is returned and whose behaviour points to the popup. Victory and defeat each
 * bring a card, ribbon and decoration of their own, while the heading, coins and buttons are
 * shared and come after both, so that they lie on top of whichever shows.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The end of a battle. The emblem and the closing button hang on the panel, whose height the popup sets.</summary>
internal static class GameOverLayout
{
    private const float PanelWidth = 420;
    /// <summary>
    /// The heading is 76 narrower, 350 - 76 = 274, which keeps long text 38 clear of either end of
    /// the ribbon.
    /// </summary>
    private const float RibbonWidth = 350;

    public static CanvasGroup Build(Widget popups, Widget ratingPanel)
    {
        // The panel starts with no height, so its contents are measured from one edge or the
        // other. Collect hangs from the lower one: its top is 102 - 80 = 22 below the card and
        // follows when the height changes.
        var root = Box("Game over popup", At.Fill()).Hidden().Containing(
            Blocker(),
            Box("Panel", At.Center(0, -20, PanelWidth, 0)).As(out var panel).Containing(
                Outcome(
                    "Victory", Theme.Gold,
                    Rays(Theme.Gold, At.Top(0, -480, 760, 760)),
                    Picture("laurel", At.Top(0, -216, 340, 200)),
                    Sparkle(At.Top(-190, -190, 44, 44), 2.6f),
                    Sparkle(At.Top(186, -226, 34, 34), 3.4f),
                    Sparkle(At.Top(-112, -270, 28, 28), 4.1f),
                    Sparkle(At.Top(214, -110, 28, 28), 3f)).As(out var victory),
                Outcome("Defeat", Theme.Purple, Picture("defeat", At.Top(0, -196, 290, 174))).As(out var defeat),
                Text("", Theme.Title, At.Top(0, -32, RibbonWidth - 76, 51)).As(out var heading),
                Text("Coins gathered", Theme.Muted, At.TopBand(42, 26)),
                Plate(Theme.Sand, At.TopBand(74, 82, 30)).Containing(
                    Icon("coins", At.Left(16, 0, 64, 64)),
                    Text("", Theme.Hero, At.Fill(84, 0, 84, 0)).As(out var coins)),
                IconTextButton("Double coins", "watch", "Double coins", Theme.Violet, At.Top(0, 174, 260, 74), out var doubleText)
                    .As(out var doubleCoins),
                TextButton("Collect", Theme.Green, At.Bottom(0, -102, 260, 80)).As(out var collect)));

        // The first win asks for a rating a second before this popup opens.
        popups.Children.Add(root.With(new HiddenUnderPopup { Dialog = ratingPanel }));

        // The scale animator is put on the panel and not on the root, so the blocker beside the
        // panel keeps covering the screen while the panel is scaled.
        var popup = root.AddComponent(new UIPopupGameOver
        {
            CoinAmountText = coins,
            HeadingText = heading,
            CollectDoubleButton = doubleCoins.Custom(),
            CollectDoubleButtonText = doubleText,
            PopupContainerAnimator = panel.AddComponent(new UITransformScaleAnimateCoroutine()),
            ContainerTransform = panel,
            VictoryDecoration = victory,
            DefeatDecoration = defeat,
        });
        doubleCoins.OnClick(popup.CollectDoubleClicked);
        collect.OnClick(popup.Hide);
        return ScreensLayout.NewScreen(UIScreenType.GameOver).With(new UIGameOver { PopupGameOver = popup });
    }

    /// <summary>The card and its ribbon, before the decoration that rises behind them.</summary>
    private static Widget Outcome(string name, Color ribbon, params IEnumerable<SceneObject> decoration) =>
        Box(name, At.Fill()).Containing(decoration).Containing(Panel("Card", At.Fill()), Ribbon("", ribbon, RibbonWidth, out _));
}
