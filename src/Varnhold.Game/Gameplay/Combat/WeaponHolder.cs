namespace Varnhold.Game.Gameplay;

/// <summary>Owns a unit's weapon, which stays with the pooled object from one life to the next.</summary>
public sealed class WeaponHolder : Component
{
    private SceneObject? currentWeaponInstance;

    public Unit? OwnerUnit { get; set; }

    public required SceneObject weaponSocket { get; init; }

    public Template? defaultWeaponPrefab { get; init; }

    public Weapon? CurrentWeapon { get; private set; }

    /// <summary>Replaces the weapon with a copy of the template, or with none.</summary>
    public void EquipWeapon(Template? weaponPrefab)
    {
        Unequip();
        if (weaponPrefab is null)
            return;

        currentWeaponInstance = weaponPrefab.Instantiate(weaponSocket);
        currentWeaponInstance.LocalPosition = Vector3.Zero;
        currentWeaponInstance.Rotation = 0;
        CurrentWeapon = currentWeaponInstance.GetComponent<Weapon>();
        if (CurrentWeapon is null)
        {
            Log.Error("Weapon prefab does not have a Weapon component!");
            Unequip();
            return;
        }

        CurrentWeapon.Initialize();
        CurrentWeapon.WeaponHolder = this;

        // The weapon flashes with its bearer.
        OwnerUnit?.View.Configure();
    }

    public void PlayAttackAnimation(Action onWeaponAttackEvent)
    {
        if (CurrentWeapon is not { Animator: { } animator } weapon)
            return;

        weapon.MeleeAttackHandler = onWeaponAttackEvent;
        animator.Play(weapon.AttackAnimationName);
    }

    protected override void OnStart()
    {
        if (currentWeaponInstance is null)
            EquipWeapon(defaultWeaponPrefab);
    }

    private void Unequip()
    {
        currentWeaponInstance?.Destroy();
        currentWeaponInstance = null;
        CurrentWeapon = null;
    }
}
