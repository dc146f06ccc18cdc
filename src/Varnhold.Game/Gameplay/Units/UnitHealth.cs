using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Game.Gameplay;

/// <summary>The hit points of a unit or a base, and what follows when they run out.</summary>
public sealed class UnitHealth : Component
{
    private bool hasDied;

    public Vector3 deathVfxOffset { get; init; } = new(0, 0.5f, 0);

    public HealthBar? HealthBar { get; init; }

    public double MaxHealth { get; private set; } = 100;

    public double CurrentHealth { get; private set; }

    public bool IsDead => CurrentHealth <= 0;

    private Unit Unit => field ??= RequireComponent<Unit>();

    private bool IsEnemy => Unit.Faction == UnitFaction.Enemy;

    // The first base to fall decides the battle: an arrow still in the air must not bring down the other.
    private bool CanBeHarmed =>
        !hasDied && SceneObject.IsActiveInScene && (!Unit.IsBase || GameStateManager.Me.IsBattleActive);

    public void Initialize(double maxHealth)
    {
        hasDied = false;
        MaxHealth = CurrentHealth = maxHealth;
        HealthBar?.Initialize(maxHealth, Unit.IsBase);
    }

    public void TakeDamage(double damage)
    {
        if (damage is not > 0 || IsDead || !CanBeHarmed || (SettingsManager.Me.GodMode && !IsEnemy))
            return;

        // Compared first, because both may be infinite.
        double remaining = damage >= CurrentHealth ? 0 : CurrentHealth - damage;
        if (remaining == CurrentHealth)
            return;

        CurrentHealth = remaining;
        Unit.View.FlashSpriteAndSetDamageScale();
        HealthBar?.UpdateHealth(remaining);
        if (Unit.IsBase && IsEnemy)
            GameManager.Me.DropCoin(Unit.Position, Math.Round(Unit.UnitData.CoinReward * damage));
        if (IsDead)
            Die();
    }

    public void Kill() => Die();

    public void Die()
    {
        if (!CanBeHarmed)
            return;

        hasDied = true;
        if (IsEnemy)
            GameManager.Me.DropCoin(Unit.Position, Unit.UnitData.CoinReward);
        CurrentHealth = 0;

        if (Unit.IsBase)
        {
            EndBattle();
            Collapse();
        }
        else
        {
            Utils.PlayVfx(C.VFX_UNIT_DEATH, Unit.Position, deathVfxOffset);
            UnitManager.Me.OnUnitDeath(Unit);
        }
    }

    private void EndBattle()
    {
        UnitManager.Me.KillAllRemainingUnits(Unit.Faction);
        GameManager.Me.SetPlayerWon(IsEnemy);
        if (IsEnemy)
        {
            // Asked before the counters advance, after which no win is the first.
            if (NativeRatingManager.Me.IsFirstBattleWin())
                NativeRatingManager.Me.OnFirstBattleWon();
            GameStateManager.Me.IncrementLevels();
        }

        GameStateManager.Me.ChangeState(GameState.BattleOver);
    }

    private void Collapse()
    {
        HealthBar?.Show(false);
        Unit.View.AnimateUnitDeathWithMask();
        Utils.PlaySfx(SoundKeys.Earthquake);
        HapticManager.MeOrNull?.TriggerBaseDestroyed();
    }
}
