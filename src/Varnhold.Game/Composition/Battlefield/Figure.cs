using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>A body with its limbs, which stands on the battlefield and sits for its portrait alike.</summary>
internal sealed record Figure(WorldArt World, string Body, LimbArt[] Limbs)
{
    /// <summary>In world units, with the limbs at rest.</summary>
    public Rect Bounds =>
        Limbs.Aggregate(World.BoundsOf(Body), (all, limb) => all.Union(World.BoundsOf(limb.Art).Offset(limb.At)));

    public static Figure Of(WorldArt world, UnitArt unit) => new(world, unit.Body, world.Rigs[unit.Rig].Limbs);

    public static Figure Of(WorldArt world, HoldArt hold) => new(world, hold.Body, hold.Limbs ?? []);

    /// <summary>Makes each part from its picture's address and its place, and lists them from back to front.</summary>
    public SceneObject[] Parts(Func<string, Vector2, SceneObject> make, out Limb[] swinging)
    {
        var limbs = Array.ConvertAll(Limbs, art => (Art: art, Part: make(World.Address(art.Art), art.At)));
        swinging = Array.ConvertAll(limbs,
            static limb => new Limb(limb.Part, limb.Art.Swing, limb.Art.Rate, limb.Art.Phase, limb.Art.Idle));
        var byFront = limbs.ToLookup(static limb => limb.Art.Front, static limb => limb.Part);
        return [.. byFront[false], make(World.Address(Body), default), .. byFront[true]];
    }
}
