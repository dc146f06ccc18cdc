/*
 * Offers templates for coins, death marks and projectiles, each built anew when its template is
 * used. Arrow and Projectile share BuildProjectile, so a world's own projectiles differ from the
 * common arrow just in picture and flight. A name that the world does not list gives null instead
 * of a template.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>The small things that fly over the lane or lie on it.</summary>
internal static class ItemTemplates
{
    private const float ProjectileSpeed = 8;

    public static Template Arrow => new(static () => BuildProjectile("effects#arrow", Flight.Arc));

    public static Template Coin => new(static () => new SceneObject("Coin")
    {
        Children =
        {
            Field.Shadow(0.42f, new Vector2(0, -0.22f)).As(out var shadow),
            Field.Picture("View", Field.Effect("coin"), SortingLayers.Unit, out var view),
        },
        Components = { new CoinBehavior { CoinShadow = shadow, ViewSpriteRenderer = view } },
    });

    public static Template DeathMark => new(static () =>
        Field.Picture("Death mark", Field.Effect("mark"), SortingLayers.Shadow, out var mark)
            .With(new DeathMark { spriteRenderer = mark }));

    public static Template? Projectile(WorldArt world, string name) =>
        world.Projectiles.TryGetValue(name, out var art)
            ? new(() => BuildProjectile(world.Address(art.Art), art.Flight))
            : null;

    private static SceneObject BuildProjectile(string address, Flight flight)
    {
        // The livery is both given to the Projectile and added as a component of the same object,
        // so the side chosen for the shot recolours its picture. It belongs to this one
        // projectile, and two shots in the air can have different sides.
        var livery = new Livery();
        return new SceneObject("Projectile")
        {
            Children = { Field.Part(address, livery, SortingLayers.Vfx)(default).As(out var view) },
            Components =
            {
                new Projectile
                {
                    speed = ProjectileSpeed,
                    projectileType = flight == Flight.Arc ? ProjectileType.Arrow : ProjectileType.Linear,
                    ViewGo = view,
                    Livery = livery,
                },
                livery,
            },
        };
    }
}
