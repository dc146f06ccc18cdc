using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Turns the cues of an attack animation into blows and shots. A cue is named after the method that it calls.</summary>
public sealed class Weapon : Component
{
    public WeaponHolder? WeaponHolder { get; set; }

    /// <summary>A stand-in for the bearer, hidden once the weapon is equipped.</summary>
    public SceneObject? debugUnitView { get; init; }

    public Animator? Animator { get; init; }

    public string AttackAnimationName { get; init; } = "Attack";

    public string RangedSfxName { get; init; } = SoundKeys.RangedAttack;

    public string ProjectileAddressableKey { get; init; } = "Projectile/Arrow";

    /// <summary>The launch point, from the weapon's position in the world.</summary>
    public Vector3 ProjectileOffset { get; init; } = new(0, 0.5f, 0);

    /// <summary>Lands the blow of the attack in progress.</summary>
    public Action? MeleeAttackHandler { get; set; }

    private Unit? LivingOwner => WeaponHolder?.OwnerUnit is var owner && Unit.IsUnitAlive(owner) ? owner : null;

    public void Initialize()
    {
        debugUnitView?.Active = false;
        ObjectPoolManager.Me.Preload(ProjectileAddressableKey).Forget();
    }

    public void OnMeleeAttackAnimationEvent()
    {
        Utils.PlaySfx(SoundKeys.MeleeAttack, varyPitch: true);
        if (Unit.IsUnitAlive(LivingOwner?.Combat?.LastTarget))
            MeleeAttackHandler?.Invoke();
    }

    public void OnRangedAttackAnimationEvent()
    {
        if (LivingOwner is not { Combat: { LastTarget: { } target } combat } owner || !combat.IsTargetInRange(target))
            return;

        Utils.PlaySfx(RangedSfxName, varyPitch: true);
        var launchPoint = SceneObject.Position + ProjectileOffset;
        ProjectileManager.Me.SpawnProjectile(owner, launchPoint, target, combat.AttackDamage, ProjectileAddressableKey);
    }

    /// <summary>A clip may mark the moment for an effect. No weapon shows one.</summary>
    public void OnMeleeAttackVfxEvent() { }

    protected override void OnCreate() => Animator?.CueReached += OnCue;

    private void OnCue(string cue)
    {
        switch (cue)
        {
            case nameof(OnMeleeAttackAnimationEvent):
                OnMeleeAttackAnimationEvent();
                break;
            case nameof(OnRangedAttackAnimationEvent):
                OnRangedAttackAnimationEvent();
                break;
            case nameof(OnMeleeAttackVfxEvent):
                OnMeleeAttackVfxEvent();
                break;
            default:
                Log.Warning($"The weapon '{SceneObject.Name}' has no animation event '{cue}'.");
                break;
        }
    }
}
