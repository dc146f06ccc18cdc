using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Foundation;

public sealed class SoundManagerTests
{
    private static SoundManager Sound => SoundManager.Me;

    [Fact]
    public void AFrameStartsSixOrdinaryEffectsAndEveryImportantOne()
    {
        using var game = Start();

        Utils.PlaySfx("Unknown");
        for (int i = 0; i < 7; i++)
            Utils.PlaySfx(SoundKeys.Coins);
        Utils.PlaySfx(SoundKeys.BattleWin, important: true);
        game.Step();
        Utils.PlaySfx(SoundKeys.Button);
        Sound.Toggle();
        Utils.PlaySfx(SoundKeys.BattleWin, important: true);

        Assert.Equal([.. Enumerable.Repeat(SoundKeys.Coins, 6), SoundKeys.BattleWin, SoundKeys.Button], game.Sounds);
        Assert.False(DataManager.Me.GetSfxOn());
    }

    [Fact]
    public void OnlyItsOwnSwitchStopsTheAmbientLoopAndNoneRestartsIt()
    {
        using var game = Start();
        Sound.StartAmbientLoop();

        Sound.Toggle();
        Assert.True(Sound.AmbientAudioSource?.IsPlaying);

        Sound.Toggle();
        Sound.ToggleAmbientSfx();
        Sound.ToggleAmbientSfx();
        Assert.False(Sound.AmbientAudioSource?.IsPlaying);
    }

    [Fact]
    public void AClipStillBeingRenderedHoldsUpNeitherTheDeviceNorOtherClips()
    {
        using var mayRender = new ManualResetEventSlim();
        var slow = new AudioClip("Slow", () => mayRender.Wait(TimeSpan.FromSeconds(10)) ? [0.5f, 0.5f] : []);
        var mixer = new AudioMixer();
        var source = new AudioSource(mixer);
        var heard = new float[2];
        mixer.Prepare([slow]);
        source.PlayOneShot(slow);
        source.PlayOneShot(new AudioClip("Ready", static () => [0.25f, 0.25f]));

        mixer.Mix(heard);
        Assert.Equal([0.25f, 0.25f], heard);

        mayRender.Set();
        Assert.Equal(2, slow.Samples.Length);
        mixer.Mix(heard);
        Assert.Equal([0.5f, 0.5f], heard);
    }

    private static HeadlessGame Start()
    {
        var game = HeadlessGame.Start();
        game.RunUntil(static () => Sound.SfxOn);
        game.Step();
        game.Sounds.Clear();
        return game;
    }
}
