/*
 * Takes a shot from the pool, places it, and hands it to Projectile.Initialize, after which it
 * flies by itself. The pool answers asynchronously, so SpawnProjectile checks the units at the
 * call and Launch looks at them again after the wait. A projectile stays in activeProjectiles
 * until it comes back through ReturnProjectileToPool or Unload empties the set.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Launches projectiles, and keeps those in flight so that they can be cleared between battles.</summary>
public sealed class ProjectileManager : Singleton<ProjectileManager>
{
    private readonly HashSet<Projectile> activeProjectiles = [];

    public void Initialize() => Unload();

    /// <summary>
    /// An owner without a Combat component skips the range check, because null is not equal to
    /// false.
    /// </summary>
    public void SpawnProjectile(Unit owner, Vector3 startPosition, Unit target, double damage, string projectileAddressableKey)
    {
        if (!Unit.IsUnitAlive(owner) || !Unit.IsUnitAlive(target))
            Log.Error("SpawnProjectile: owner or target is not alive");
        else if (owner.Combat?.IsTargetInRange(target) == false)
            Log.Error("SpawnProjectile: Target is out of range");
        else
            Launch(new UnitLife(owner), startPosition, new UnitLife(target), damage, projectileAddressableKey).Forget();
    }

    public void ReturnProjectileToPool(Projectile projectile)
    {
        activeProjectiles.Remove(projectile);
        ObjectPoolManager.Me.ReturnToPool(projectile.SceneObject);
    }

    public void Unload()
    {
        foreach (var projectile in activeProjectiles)
            ObjectPoolManager.Me.ReturnToPool(projectile.SceneObject);
        activeProjectiles.Clear();
    }

    private async Task Launch(UnitLife owner, Vector3 startPosition, UnitLife target, double damage, string address)
    {
        if (await ObjectPoolManager.Me.GetFromPool(address) is not { } shot)
        {
            Log.Error($"Failed to get projectile from pool: {address}");
            return;
        }

        // The projectile takes its start from this position, and its OnEnable clears the target,
        // so both steps must come before Initialize.
        shot.Position = startPosition;
        shot.Active = true;
        if (shot.GetComponent<Projectile>() is not { } projectile)
        {
            Log.Error("Projectile prefab missing Projectile component");
            ObjectPoolManager.Me.ReturnToPool(shot);
            return;
        }

        // Listed first, so that a launch which ends at once takes itself off the list again.
        activeProjectiles.Add(projectile);
        // Living is null for a unit that died during the wait, and Initialize then sends the
        // projectile straight back to the pool.
        projectile.Initialize(owner.Living, target.Living, damage);
    }
}
