/*
 * Keeps a copy of the saved haptics switch: Initialize loads it through DataManager and
 * ToggleHaptics writes it back, while the trigger methods have empty bodies and never consult it.
 */
namespace Varnhold.Game.Foundation;

/// <summary>The player's haptics switch, and the moments at which a device that can vibrate would. Ours cannot.</summary>
public sealed class HapticManager : Singleton<HapticManager>
{
    public enum HapticIntensity
    {
        Light,
        Medium,
        Heavy,
    }

    public bool HapticsEnabled { get; private set; } = true;

    public void Initialize() => HapticsEnabled = DataManager.Me.GetHapticsEnabled();

    /// <summary>
    /// Flips the copy, not the stored value, so Initialize must run first: until then the copy is
    /// true, and a stored false would stay false.
    /// </summary>
    public void ToggleHaptics()
    {
        HapticsEnabled = !HapticsEnabled;
        DataManager.Me.SetHapticsEnabled(HapticsEnabled);
    }

    public void TriggerHaptic(HapticIntensity intensity) { }

    public void TriggerButtonPress() { }

    public void TriggerBaseDestroyed() { }

    public void TriggerCardPurchase() { }

    public void TriggerCardUpgrade() { }

    public void TriggerUnitSpawn() { }

    public void TriggerEnemyDeath() { }

    public void TriggerGameOver() { }

    public void TriggerCoinCollect() { }
}
