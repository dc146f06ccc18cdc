/*
 * Builds the widgets for the summed card bonuses and hands their labels to the behaviours that own
 * them. Bar returns a component whose button the caller must still place in its own tree, while
 * TotalsPopup adds its frame to the popups layer itself. Each call makes new widgets, so two tabs
 * never share a label.
 */
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>What the cards add up to: a bar and a popup. The cards tab and the upgrades tab each have both.</summary>
internal static class CardTotalsLayout
{
    public static UIGlobalStatsBar Bar()
    {
        // The button starts disabled and nothing in this class enables it, so that is left to
        // whoever holds the bar.
        var button = new Button("Totals") { Enabled = false, Placement = At.TopLeft(12, 60, 330, 48) }.Containing(
            Counter("attack", At.Left(12, 0, 128, 34), out var attack),
            Counter("health", At.Left(162, 0, 118, 34), out var health),
            Icon("info", At.Left(290, 0, 28, 28)));
        var bar = button.AddComponent(new UIGlobalStatsBar { AttackPowerText = attack, HealthPowerText = health });
        button.OnClick(bar.OnButtonClicked);
        return bar;
    }

    public static UIPopupGlobalStats TotalsPopup(Widget popups)
    {
        // The rows are 62 high and start 70 apart (4, 74, 144, 214), which leaves gaps of 8. A
        // fifth would start at 284 and need a taller popup.
        var frame = Popup(
            "Totals popup", "Card Bonuses", 460, 390,
            Text("All your cards work together.", Theme.Muted, At.TopBand(46, 28, 20)),
            Box("Totals", At.TopBand(80, 0, 24)).Containing(
                FigureRow("attack", "Unit Damage", At.TopBand(4, 62), out var attack),
                FigureRow("health", "Unit Health", At.TopBand(74, 62), out var health),
                FigureRow("hold", "Base Health", At.TopBand(144, 62), out var baseHealth),
                FigureRow("coins", "Coins Gained", At.TopBand(214, 62), out var coins)));
        popups.Children.Add(frame.Root);
        return frame.Drive(
            new UIPopupGlobalStats
            {
                AttackPowerText = attack,
                HealthPowerText = health,
                BaseHealthText = baseHealth,
                CoinsGainedText = coins,
            },
            static popup => popup.Hide);
    }

    /// <summary>An inset with an icon and a name at its left and a figure at its right.</summary>
    public static Image FigureRow(string icon, string name, Placement at, out Label figure) =>
        Plate(Theme.Sand, at).Named(name).Containing(
            Icon(icon, At.Left(10, 0, 40, 40)),
            Text(name, Theme.Strong, At.Left(60, 0, 124, 30), TextAlignment.Left),
            Text("", Theme.Value, At.Fill(186, 0, 16, 0), TextAlignment.Right).As(out figure));
}
