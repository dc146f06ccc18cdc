/*
 * Builds the evolution screen hidden, catching the widgets that change in out variables, and
 * passes them to one behaviour on the root. Looks that differ from the shared builders' are set
 * once the tree exists, and the click is wired last, since its handler belongs to the behaviour.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The evolution screen: the player's base in the limelight, over the button that makes it grow.</summary>
internal static class EvolutionLayout
{
    /// <summary>
    /// This text and the one for a won world lie on nearly the same strip of the panel, 56 to 112
    /// and 62 to 118 from its top, so they are legible only one at a time. The behaviour gets both
    /// to switch between.
    /// </summary>
    private const string Description = "Evolve for a new base and stronger units.\nCoins, upgrades and battles start afresh.";
    private const string WorldWon = "This land is yours, and the next one awaits!\nYour cards and gems travel with you.";

    public static UIMainUpgradeSubScreenEvolution Build()
    {
        // Base and World have no height of their own and only mark where their contents hang. The
        // price tag straddles the button's upper edge, with 20 of its 34 above it and 14 inside.
        var root = Box("Evolution sub-screen", At.Center(0, 93, 480, 606)).Hidden().Containing(
            Rays(Theme.Gold, At.Top(0, -126, 660, 660)),
            Sparkle(At.Top(-176, 140, 36, 36), 2.6f),
            Sparkle(At.Top(182, 112, 28, 28), 3.4f),
            Sparkle(At.Top(162, 230, 22, 22), 4.1f),
            Box("Base", At.Top(0, 204, 0, 0)).As(out var pedestal).Containing(
                new Widget("Portrait").As(out var portrait)),
            Box("World", At.TopBand(32, 0)).Containing(Ribbon("", Theme.Blue, 340, out var world)),
            new Image("Difficulty") { Sprite = Theme.Pill, Color = Theme.Shade, Placement = At.Top(0, 68, 250, 34) }.Containing(
                Text("", Theme.Caption, At.Fill(14, 0, 14, 0)).As(out var difficulty)),
            Panel("Evolution panel", At.BottomBand(0, 284)).Containing(
                Text("", Theme.Figure, At.TopBand(14, 40, 20)).As(out var rank),
                Paragraph(Description, Theme.Body, At.TopBand(56, 56, 20)).As(out var description),
                Box("World won", At.Fill()).As(out var worldWon).Containing(
                    Paragraph(WorldWon, Theme.Body, At.TopBand(62, 56, 20)),
                    Icon("trophy", At.BottomLeft(22, 66, 60, 60)),
                    Icon("world", At.BottomRight(22, 66, 60, 60))),
                TextButton("Evolve", Theme.Green, At.Bottom(0, 54, 280, 84), out var caption).As(out var evolve).Containing(
                    Counter("coin", At.Top(0, -20, 132, 34), out var price).As(out var priceTag)),
                Text("", Theme.Muted, At.BottomBand(18, 30, 20)).As(out var winLine)));
        priceTag.Color = Theme.Tray;
        price.Alignment = TextAlignment.Center;
        caption.Style = Theme.Title;

        // The evolve button serves two behaviours: this one, and the UIUpgradeBaseButton added to
        // it here, which gets the price tag and its text. The scale animator sits on the pedestal,
        // so the portrait inside scales with it while its own transform is left alone.
        var evolution = root.AddComponent(new UIMainUpgradeSubScreenEvolution
        {
            evolveButton = evolve.Custom(),
            evolveButtonText = caption,
            CurrentWorldNumberText = world,
            CurrentDifficultyText = difficulty,
            BattleNumberText = rank,
            WinBattleNumberText = winLine,
            DescriptionText = description,
            WorldWonGo = worldWon,
            UpgradeBaseButton = evolve.AddComponent(new UIUpgradeBaseButton { CoinContainerGo = priceTag, CoinText = price }),
            BasePortraitContainer = portrait,
            BasePortraitScaleAnimator = pedestal.AddComponent(new UITransformScaleAnimateCoroutine()),
        });
        evolve.OnClick(evolution.OnEvolveButtonClicked);
        return evolution;
    }
}
