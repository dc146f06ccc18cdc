/*
 * Ties each sound key to one or more clips and builds the SoundManager that plays them. Sound
 * makes a single clip for a key, Variants makes one per take, and both go through Clip, which
 * wraps a recipe without running it.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>The game's sounds by key. All that is pitched keeps to C major, so whatever sounds together agrees.</summary>
internal static class SoundTable
{
    /// <summary>
    /// Reads Host.Current, so a host with its audio must be in place before this is called.
    /// </summary>
    public static SoundManager Manager()
    {
        SoundPair[] sounds =
        [
            Sound(SoundKeys.Button, InterfaceSounds.Button),
            Sound(SoundKeys.TextType, InterfaceSounds.DullTick),
            Sound(SoundKeys.ToggleButton, InterfaceSounds.Tab),
            Sound(SoundKeys.UI_Click, InterfaceSounds.Switch),
            Sound(SoundKeys.BattleStart, Fanfares.CallToArms),
            Variants(SoundKeys.MeleeAttack, BattleSounds.Hit, "A4", "C5", "E5"),
            Variants(SoundKeys.RangedAttack, ShotSounds.String, "G3", "A3", "C4"),
            Variants(SoundKeys.RangedThrow, ShotSounds.Fling, "C5", "E5", "G5"),
            Variants(SoundKeys.RangedBolt, ShotSounds.Bolt, "C3", "D3", "F3"),
            Variants(SoundKeys.RangedBlast, ShotSounds.Blast, "G2", "A2", "C3"),
            Variants(SoundKeys.RangedPuff, ShotSounds.Puff, "G5", "A5", "C6"),
            Variants(SoundKeys.RangedFire, ShotSounds.Flare, "C5", "E5", "A5"),
            Variants(SoundKeys.RangedFrost, ShotSounds.Frost, "G5", "A5", "C6"),
            Variants(SoundKeys.RangedMagic, ShotSounds.Spell, "C5", "D5", "G5"),
            Variants(SoundKeys.Coins, BattleSounds.Coin, "G5", "A5", "B5"),
            Sound(SoundKeys.Earthquake, BattleSounds.Collapse),
            Sound(SoundKeys.BattleWin, Fanfares.Victory),
            Sound(SoundKeys.PurchaseCard, Fanfares.NewCard),
            Sound(SoundKeys.UpgradeCard, Fanfares.CardUpgrade),
        ];
        // The ambience is kept out of the keyed sounds and goes to the manager as its own loop
        // clip, so it has to be added to the Prepare list by hand.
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

    private static SoundPair Sound(string key, Func<SoundRecipe> recipe) => new(key, [Clip(key, recipe)]);

    /// <summary>
    /// Clips of one key share its name and differ by take. Seed is set from the take's number, over
    /// whatever the recipe chose, so each variant's seed is the same on every run.
    /// </summary>
    private static SoundPair Variants(string key, Func<Take, SoundRecipe> recipeOf, params string[] notes) =>
        new(key, Array.ConvertAll(Take.On(notes), take => Clip(key, () => recipeOf(take) with { Seed = take.Number + 1 })));

    /// <summary>
    /// The recipe is called inside the delegate, so building the table renders nothing; the work is
    /// done when the clip invokes it.
    /// </summary>
    private static AudioClip Clip(string name, Func<SoundRecipe> recipe) => new(name, () => recipe().Render());
}
