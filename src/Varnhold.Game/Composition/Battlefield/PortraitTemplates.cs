/*
 * Builds a still figure of a unit or hold from the same Figure that the battlefield uses, but out
 * of images instead of sprites. Find settles the name, the square's size and the shadow's width;
 * Build scales the figure and its shadow together to fit the square. Shadow and Part then place
 * the images in the square's own units.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>Units and holds as widgets, each fitted to a square. A <see cref="Livery"/> can show one as the enemy's.</summary>
internal static class PortraitTemplates
{
    private const string HoldPrefix = "Hold";
    private const float UnitSize = 120;
    private const float HoldSize = 220;

    // A small hold is enlarged only half of the way to this height, so that evolving is seen to make it grow.
    private const float TallestHold = 4.2f;

    public static Template? Find(WorldArt world, string name)
    {
        if (world.Units.TryGetValue(name, out var unit))
        {
            var figure = Figure.Of(world, unit);
            // A portrait has no attack to hold the weapon, so it joins the limbs. As the last one
            // in front, it is drawn over the body and the other limbs, and it counts in the
            // bounds.
            var weapon = new LimbArt(unit.Weapon, unit.Hand, Swing: 2, Rate: 0.4f, Idle: true, Front: true);
            var armed = figure with { Limbs = [.. figure.Limbs, weapon] };
            return new(() => Build(armed, UnitSize, world.Rigs[unit.Rig].Shadow / Art.UnitsPerWorldUnit));
        }

        // Split gives an empty first piece just when the name starts with the prefix: "Hold2"
        // becomes "" and "2", while "2Hold" does not match.
        return name.Split(HoldPrefix) is ["", var rank] && world.Holds.TryGetValue(rank, out var hold)
            ? new(() => Build(Figure.Of(world, hold), HoldSize, world.BoundsOf(hold.Body).Width, TallestHold))
            : null;
    }

    private static Widget Build(Figure figure, float size, float shadowWidth, float tallestOfKind = 0)
    {
        var shadow = new Vector2(shadowWidth, MathF.Sqrt(shadowWidth) / 4);
        var bounds = figure.Bounds.Union(new Rect(-shadow / 2, shadow / 2));
        float extent = Math.Max(bounds.Width, bounds.Height);
        // A hold 3 units in extent gets a headroom of 0.6, so its scale is 220 / 3.6, about 61,
        // and it fills some 183 of the 220. Units pass 0 and fill their square.
        float headroom = Math.Max(0, tallestOfKind - extent) / 2;
        float scale = size / (extent + headroom);
        // This is where the figure's origin lies in the square. The centre is raised by half the
        // headroom, so the spare room is above the figure and its foot keeps to the same edge.
        var (feet, livery) = (-(bounds.Center + new Vector2(0, headroom / 2)) * scale, new Livery());
        var portrait = new Widget("Portrait")
        {
            SizeDelta = new Vector2(size),
            Children =
            {
                new Widget("Figure").As(out var mirrored)
                    .Containing(Shadow(feet, shadow * scale))
                    .Containing(figure.Parts((address, at) => Part(address, feet + (at * scale), scale, livery), out var limbs)),
            },
            Components = { livery, new Gait(limbs) },
        };
        // The inner widget is mirrored, not the portrait, whose own scale stays free for whoever
        // places it.
        livery.Add(side => mirrored.LocalScale = Vector3.One.MultX(side == UnitFaction.Enemy ? -1 : 1));
        return portrait;
    }

    private static Image Shadow(Vector2 at, Vector2 size) =>
        new("Shadow") { Sprite = Art.Canvas("effects#shadow"), AnchoredPosition = at, SizeDelta = size };

    private static Image Part(string address, Vector2 at, float scale, Livery livery)
    {
        float artScale = scale / Art.UnitsPerWorldUnit;
        // The pivot puts the picture's origin, not its centre, on the given place: bounds from
        // (-20, -10) with size (40, 50) give a pivot of (0.5, 0.2).
        var bounds = Art.Find(address).Bounds;
        var part = new Image(address)
        {
            AnchoredPosition = at,
            SizeDelta = bounds.Size * artScale,
            Pivot = -bounds.Min / bounds.Size,
        };
        livery.Add(side => part.Sprite = Art.Canvas(address, artScale, Field.PaletteOf(side)));
        return part;
    }
}
