/*
 * Assembles the scene objects for units and holds from a world's art. Unit and Hold look the name
 * up and give null when it is missing; the build itself waits until the template is used. Each
 * object shares one livery among its pictures and its bar, and carries that livery as a component,
 * so all of them change sides together. A unit also gets a WeaponTemplate, whose socket is placed
 * in its figure, while a hold gets no combat or weapon components.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>The units and the holds of both sides.</summary>
internal static class UnitTemplates
{
    private const float BarGap = 0.18f;
    private const float HoldBarGap = 0.45f;

    // A hold is drawn towards the back of the path and behind every unit, so that it never hides those at its gate.
    private const float HoldSetBack = 0.35f;
    private const int HoldSortingOrder = -1;
    private const float HoldFootDepth = 0.12f;

    // Under a hail of blows a full flash would strobe.
    private const float HoldFlashStrength = 0.3f;

    /// <summary>
    /// Overshoots to 1.35 at 55% of the time and then settles at 1. For a unit, with 0.2 seconds in
    /// all, the peak comes after 0.11.
    /// </summary>
    private static readonly Curve Springy = new(new(0, 0), new(0.55f, 1.35f, Approach.SlowDown), new(1, 1));

    public static Template? Unit(WorldArt world, string name) =>
        world.Units.TryGetValue(name, out var art) ? new(() => BuildUnit(world, name, art)) : null;

    public static Template? Hold(WorldArt world, string rank) =>
        world.Holds.TryGetValue(rank, out var art)
            ? new(() => BuildHold(Figure.Of(world, art), $"{world.Name} hold {rank}"))
            : null;

    private static SceneObject BuildUnit(WorldArt world, string name, UnitArt art)
    {
        // The role comes from the name's first letter and not from the art: a name in B shoots,
        // one in C is heavy and the rest are fighters.
        var (figure, role, livery) = (Figure.Of(world, art), Role.Of(name), new Livery());
        // Made before the tree, because the socket node below needs its place.
        var weapon = new WeaponTemplate(world, art, role, livery);
        bool isHeavy = role == Role.Heavy;
        // Children must be set before Components, as the initializer runs in order and the
        // components use the view, body, socket, shadow, limbs and bar that the children assign.
        // The attack moves the inner Figure node and leaves View to UnitView. The bar hangs on the
        // root, so it does not lean or hop with the figure. Its height comes from the body and
        // limbs without the weapon: a top at 1.2 puts it at 1.38.
        return new SceneObject($"{world.Name} {name}")
        {
            Children =
            {
                Field.Shadow(world.Rigs[art.Rig].Shadow / Art.UnitsPerWorldUnit).As(out var shadow),
                Field.Node("View").As(out var view).Containing(
                    Field.Node("Figure").As(out var body)
                        .Containing(figure.Parts((address, at) => Field.Part(address, livery)(at), out var limbs))
                        .Containing(Field.Node("Socket", weapon.Socket).As(out var socket))),
                HealthBars.Small(figure.Bounds.Max.Y + BarGap, livery, out var bar),
            },
            Components =
            {
                new Unit(),
                new UnitHealth { HealthBar = bar, deathVfxOffset = new Vector3(0, figure.Bounds.Center.Y, 0) },
                new UnitMovement(),
                new UnitView
                {
                    ViewSpritesParentGo = view,
                    ShadowGo = shadow,
                    SpriteScaleCurve = Springy,
                    TotalSpriteScaleTime = 0.2f,
                    TotalSpriteFlashTime = 0.2f,
                },
                new UnitCombat { attackRange = role.Range, attackCooldown = role.Cooldown },
                new WeaponHolder { weaponSocket = socket, defaultWeaponPrefab = weapon.For(body, shadow) },
                new Gait(limbs) { Rock = isHeavy ? 1 : 3, Bounce = isHeavy ? 0.025f : 0.05f },
                livery,
            },
        };
    }

    private static SceneObject BuildHold(Figure figure, string name)
    {
        // The root stays on the lane, and the shadow, the parts, the ruin and the bar are all
        // raised by this foot. A new child needs the same shift to line up with them. The ground
        // line given to UnitView is 0.35 - 0.12 = 0.23 above the root.
        var (livery, foot) = (new Livery(), new Vector2(0, HoldSetBack));
        return new SceneObject(name)
        {
            Children =
            {
                Field.Shadow(figure.Bounds.Width, foot).As(out var shadow),
                Field.Node("View").As(out var view).Containing(
                    figure.Parts((address, at) => HoldPart(address, foot + at, livery), out var limbs)),
                HoldPart("effects#ruin", foot, livery).Hidden().As(out var ruin),
                HealthBars.Numbered(foot.Y + figure.Bounds.Max.Y + HoldBarGap, livery, out var bar),
            },
            Components =
            {
                new Unit { IsBase = true },
                new UnitHealth { HealthBar = bar },
                new UnitMovement(),
                new UnitView
                {
                    ViewSpritesParentGo = view,
                    ShadowGo = shadow,
                    SpriteScaleCurve = Springy,
                    damageSpriteScale = new Vector2(1.025f, 0.975f),
                    TotalSpriteFlashTime = 0.2f,
                    Ruin = ruin,
                    GroundLine = foot.Y - HoldFootDepth,
                },
                new Gait(limbs),
                livery,
            },
        };
    }

    private static SceneObject HoldPart(string address, Vector2 at, Livery livery)
    {
        // Field.Part sets the flash strength for units, so the hold's weaker one has to be written
        // after it. The ruin comes through here too and sorts like the standing hold.
        var part = Field.Part(address, livery)(at);
        var renderer = part.RequireComponent<SpriteRenderer>();
        (renderer.SortingOrder, renderer.FlashStrength) = (HoldSortingOrder, HoldFlashStrength);
        return part;
    }
}
