namespace Varnhold.Game.Foundation;

/// <summary>The developer's switches, which bend the rules for testing. All are off when the scene starts.</summary>
public sealed class SettingsManager : Singleton<SettingsManager>
{
    /// <summary>The player's units and base take no damage.</summary>
    public bool GodMode { get; set; }

    public bool UnlimitedCoins { get; set; }

    public bool UnlimitedGems { get; set; }

    public bool UnitAttackMultiplierEnabled { get; set; }

    public float UnitAttackMultiplier { get; set; } = 1;

    public bool UnitHealthMultiplierEnabled { get; set; }

    public float UnitHealthMultiplier { get; set; } = 1;

    protected override void OnStart()
    {
        GodMode = UnlimitedCoins = UnlimitedGems = false;
        UnitAttackMultiplierEnabled = UnitHealthMultiplierEnabled = false;
        UnitAttackMultiplier = UnitHealthMultiplier = 1;
    }
}
