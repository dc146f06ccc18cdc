using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>What a weapon sounds like as it shoots.</summary>
internal enum Shot
{
    String,
    Throw,
    Bolt,
    Blast,
    Puff,
    Fire,
    Frost,
    Magic,
}

internal static class Shots
{
    /// <summary>What a weapon that moves so sounds like, unless its unit's art says otherwise.</summary>
    public static Shot Of(WeaponMotion motion) => motion switch
    {
        WeaponMotion.Bow => Shot.String,
        WeaponMotion.Throw => Shot.Throw,
        WeaponMotion.Cast => Shot.Magic,
        _ => Shot.Bolt,
    };

    public static string SoundKey(this Shot shot) => shot switch
    {
        Shot.String => SoundKeys.RangedAttack,
        Shot.Throw => SoundKeys.RangedThrow,
        Shot.Bolt => SoundKeys.RangedBolt,
        Shot.Blast => SoundKeys.RangedBlast,
        Shot.Puff => SoundKeys.RangedPuff,
        Shot.Fire => SoundKeys.RangedFire,
        Shot.Frost => SoundKeys.RangedFrost,
        Shot.Magic => SoundKeys.RangedMagic,
        _ => throw new ArgumentOutOfRangeException(nameof(shot), shot, null),
    };
}
