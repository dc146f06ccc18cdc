/*
 * Builds the canvases that show health above units and holds. Small and Numbered differ in size,
 * pictures and the optional number, and both go through Bar. Bar stacks its images from back to
 * front, ties the health colour to the caller's livery and hands back two things: the canvas, to
 * be placed in the scene, and the HealthBar component, to be given to UnitHealth.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>The bars over units and holds, in their side's colour.</summary>
internal static class HealthBars
{
    /// <summary>Its pictures are not sliced, which keeps a crowd's bars to three quads each.</summary>
    public static WorldCanvas Small(float height, Livery livery, out HealthBar bar) =>
        Bar(height, new(30, 8), 1.6f, Art.Canvas("effects#bar"), Art.Canvas("effects#bar-fill"), null, livery, out bar);

    public static WorldCanvas Numbered(float height, Livery livery, out HealthBar bar) =>
        Bar(height, new(100, 24), 3, Theme.BarTrack, Theme.BarFill, Ui.Text("", Theme.Caption, At.Fill()), livery, out bar);

    private static WorldCanvas Bar(
        float height, Vector2 size, float inset, Sprite track, Sprite fill, Label? number, Livery livery, out HealthBar bar)
    {
        var canvas = new WorldCanvas("Health bar")
        {
            SortingLayer = SortingLayers.Bars,
            LocalPosition = new Vector3(0, height, 0),
            SizeDelta = size,
            Children =
            {
                new Image("Track") { Sprite = track, Placement = At.Fill() },
                new Image("Damage") { Sprite = fill, Color = Theme.Cream, Placement = At.Fill(inset) }.As(out var damage),
                new Image("Health") { Sprite = fill, Placement = At.Fill(inset) }.As(out var health),
            },
        };
        // Attached after the images so that the number lies over them; a small bar passes null and
        // gets no text.
        number?.SetParent(canvas);
        // The damage fill stays cream on both sides, so it shows apart from the health fill in
        // front of it.
        livery.Add(side => health.Color = side == UnitFaction.Enemy ? Theme.Enemy : Theme.Player);
        bar = canvas.AddComponent(new HealthBar { healthFillImage = health, damageFillImage = damage, healthText = number });
        return canvas;
    }
}
