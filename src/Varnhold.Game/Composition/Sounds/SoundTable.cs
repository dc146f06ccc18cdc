using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>The game's sounds by key. All that is pitched keeps to C major, so whatever sounds together agrees.</summary>
internal static class SoundTable
{
    public static SoundManager Manager()
    {
        SoundPair[] sounds =
        [
            Sound(SoundKeys.Button, InterfaceSounds.Button),
            Sound(SoundKeys.TextType, InterfaceSounds.DullTick),
            Sound(SoundKeys.ToggleButton, InterfaceSounds.Tab),
            Sound(SoundKeys.UI_Click, InterfaceSounds.Switch),
            Sound(SoundKeys.BattleStart, Fanfares.CallToArms),
            Sound(SoundKeys.MeleeAttack, () => BattleSounds.Hit(430), () => BattleSounds.Hit(520), () => BattleSounds.Hit(610)),
            Sound(SoundKeys.RangedAttack, () => BattleSounds.Shot(196), () => BattleSounds.Shot(233), () => BattleSounds.Shot(277)),
            Sound(SoundKeys.Coins, () => BattleSounds.Coin("D6"), () => BattleSounds.Coin("E6"), () => BattleSounds.Coin("G6")),
            Sound(SoundKeys.Earthquake, BattleSounds.Collapse),
            Sound(SoundKeys.BattleWin, Fanfares.Victory),
            Sound(SoundKeys.PurchaseCard, Fanfares.NewCard),
            Sound(SoundKeys.UpgradeCard, Fanfares.CardUpgrade),
        ];
        var ambience = Clip(nameof(Ambience), Ambience.Loop);

        var mixer = Host.Current.Audio;
        mixer.Prepare([.. sounds.SelectMany(static sound => sound.Clips), ambience]);
        return new SoundManager
        {
            Sounds = sounds,
            AudioSource = new AudioSource(mixer),
            AudioSourceConstantPitch = new AudioSource(mixer),
            AmbientAudioSource = new AudioSource(mixer),
            AmbientLoopClip = ambience,
        };
    }

    private static SoundPair Sound(string key, params Func<SoundRecipe>[] variants) =>
        new(key, Array.ConvertAll(variants, recipe => Clip(key, recipe)));

    private static AudioClip Clip(string name, Func<SoundRecipe> recipe) => new(name, () => recipe().Render());
}
