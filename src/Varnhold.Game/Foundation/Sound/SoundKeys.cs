namespace Varnhold.Game.Foundation;

/// <summary>The keys of the sound table.</summary>
public static class SoundKeys
{
    public const string Button = "Button";
    public const string TextType = "TextType";
    public const string ToggleButton = "ToggleButton";
    public const string UI_Click = "UI_Click";
    public const string UpgradeCard = "UpgradeCard";
    public const string PurchaseCard = "PurchaseCard";
    public const string BattleStart = "BattleStart";
    public const string BattleWin = "BattleWin";
    public const string Coins = "Coins";
    public const string MeleeAttack = "MeleeAttack";
    public const string RangedAttack = "RangedAttack";
    public const string Earthquake = "Earthquake";

    // A bow's shot is the ranged attack; each other kind of weapon that shoots has a shot of its own.
    public const string RangedThrow = "RangedThrow";
    public const string RangedBolt = "RangedBolt";
    public const string RangedBlast = "RangedBlast";
    public const string RangedPuff = "RangedPuff";
    public const string RangedFire = "RangedFire";
    public const string RangedFrost = "RangedFrost";
    public const string RangedMagic = "RangedMagic";
}
