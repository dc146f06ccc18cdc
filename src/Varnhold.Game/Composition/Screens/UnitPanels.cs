/*
 * Assembles the widget trees that show a unit and binds their parts to a UIUnitDetailsComponent,
 * which fills them in. The HUD picture, the card and both sides of the stats popup share the
 * Portrait helper, and the last two add FoodCost and Stats. Helpers hand the inner widgets back
 * through out parameters, so a tree has to be built before its component can be given them. Labels
 * start empty.
 */
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The panels that show one unit. Each comes as its behaviour, which is already on its widget.</summary>
internal static class UnitPanels
{
    /// <summary>
    /// The upgrades tab also spaces its three cards by this width, so a wider card needs a wider
    /// sub-screen there.
    /// </summary>
    public const float CardWidth = 162;
    public const float CardHeight = 268;

    /// <summary>Only the portrait, on a plate through which the colour of its button shows.</summary>
    public static UIUnitDetailsComponent HudPicture(Placement at) =>
        Portrait(Color.White.WithAlpha(0.78f), at, 0.73f, out var mask, out var stand)
            .AddComponent(new UIUnitDetailsComponent { ContentsParent = stand, ImageMask = mask });

    /// <summary>A card of the upgrades tab, designed for <see cref="CardWidth"/> by <see cref="CardHeight"/>.</summary>
    public static UIUnitDetailsComponent Card(string name, Placement at)
    {
        // The portrait stops 108 above the bottom edge. Stats fill 16 to 100 of that strip and the
        // unlock button 26 to 90, so the two overlap and are meant to be shown in turn; the button
        // starts hidden.
        var card = Panel(name, at).Containing(
            Portrait(Theme.Mint, At.Fill(10, 10, 10, 108), 1, out var mask, out var stand, drop: 11).Containing(
                FoodCost(out var cost)),
            new Button("Info") { Enabled = false, Placement = At.TopRight(4, 4, 48, 48) }
                .Containing(Icon("info", At.Center(0, 0, 28, 28)))
                .As(out var info),
            Stats(At.BottomBand(16, 84, 16), out var attack, out var health).As(out var stats),
            IconTextButton("Unlock", "coin", "", Theme.Green, At.BottomBand(26, 64, 9), out var price)
                .Hidden()
                .As(out var unlock));

        // PanelImage, StatsContainer and the unlock fields are set for cards alone. HudPicture and
        // Side leave them unset, so the component cannot count on them.
        var details = card.AddComponent(new UIUnitDetailsComponent
        {
            ContentsParent = stand,
            ImageMask = mask,
            PanelImage = card,
            FoodCostText = cost,
            StatsContainer = stats,
            AttackText = attack,
            HealthText = health,
            UnlockButton = unlock.Custom(),
            UnlockButtonText = price,
        });
        // Clicks are wired last because the handlers belong to the component just made. The info
        // button is built disabled.
        info.OnClick(details.OnUnitInfoButtonClicked);
        unlock.OnClick(details.OnUnlockButtonClicked);
        return details;
    }

    public static UIPopupUnitStats StatsPopup(Widget popups)
    {
        // The sides are 196 wide and centred 122 either way, which leaves 48 between them and 20
        // to each edge of the 480 frame. The versus icon is 56 wide, so it laps 4 over each side,
        // and it comes last in the list.
        var frame = Popup(
            "Unit stats popup", "Unit Stats", 480, 400,
            Side("Yours", -122, Theme.Player).As(out var player).SceneObject,
            Side("Enemy", 122, Theme.Enemy).As(out var enemy).SceneObject,
            Icon("versus", At.Top(0, 152, 56, 56)));
        popups.Children.Add(frame.Root);
        var stats = new UIPopupUnitStats { unitPlayerDetails = player, unitEnemyDetails = enemy };
        // The lambda is given the popup as its argument, so it can pick Hide without capturing
        // anything.
        return frame.Drive(stats, static popup => popup.Hide);
    }

    private static UIUnitDetailsComponent Side(string heading, float x, Color color)
    {
        // The heading band is 38 high and the portrait starts at 46, which leaves a gap of 8.
        // Below, the stats reach 94 from the bottom, inside the 102 the portrait leaves free.
        var side = Plate(Theme.Sand, At.Top(x, 50, 196, 320)).Named(heading).Containing(
            Plate(color, At.TopBand(0, 38)).Containing(Text(heading, Theme.Action, At.Fill())),
            Portrait(Color.Lerp(color, Color.White, 0.75f), At.Fill(8, 46, 8, 102), 1.2f, out var mask, out var stand, drop: 8)
                .Containing(FoodCost(out var cost)),
            Stats(At.Bottom(0, 10, 140, 84), out var attack, out var health));
        return side.AddComponent(new UIUnitDetailsComponent
        {
            ContentsParent = stand,
            ImageMask = mask,
            FoodCostText = cost,
            AttackText = attack,
            HealthText = health,
        });
    }

    private static Image Portrait(Color color, Placement at, float scale, out Mask mask, out Widget stand, float drop = 0)
    {
        // The stand has no size: it is an origin for the unit's contents, which inherit its scale.
        // A positive drop moves it down from the centre.
        stand = new Widget("Portrait") { Placement = At.Center(0, -drop, 0, 0), LocalScale = new Vector3(scale, scale, 1) };
        mask = new Mask("Mask") { Placement = At.Fill(), Children = { stand } };
        // Callers add the food cost to this plate, beside the mask and not within it, so the mask
        // does not clip the cost.
        return Plate(color, at).Containing(mask);
    }

    private static Widget FoodCost(out Label cost) => Box("Cost", At.TopLeft(4, 4, 64, 28)).Containing(
        Icon("food", At.Left(0, 0, 28, 28)),
        Text("", Theme.Caption, At.Fill(29, 2, 0, 0), TextAlignment.Left).As(out cost));

    /// <summary>
    /// Two rows of 40 in the 84 that callers give leave 4 between them.
    /// </summary>
    private static Widget Stats(Placement at, out Label attack, out Label health) => Box("Stats", at).Containing(
        Stat("attack", At.TopBand(0, 40), out attack),
        Stat("health", At.BottomBand(0, 40), out health));

    private static Widget Stat(string icon, Placement at, out Label figure) => Box($"{icon} stat", at).Containing(
        Icon(icon, At.Left(4, 0, 30, 30)),
        Text("", Theme.Value, At.Fill(44, 0, 0, 0), TextAlignment.Left).As(out figure));
}
