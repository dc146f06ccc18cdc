using System.Diagnostics;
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
    public void AClipThatIsNotMadeWhenPlayedIsNeverHeardAndHoldsUpNothing()
    {
        using var mayRender = new ManualResetEventSlim();
        var slow = new AudioClip("Slow", () => mayRender.Wait(TimeSpan.FromSeconds(10)) ? [0.5f, 0.5f] : []);
        var mixer = new AudioMixer();
        var source = new AudioSource(mixer);
        var heard = new float[2];
        mixer.Prepare([slow]);
        mixer.Mix(heard);
        source.PlayOneShot(slow);

        mixer.MakePrepared();
        mixer.Mix(heard);
        source.PlayOneShot(slow);
        source.PlayOneShot(new AudioClip("Ready", static () => [0.25f, 0.25f]));
        mixer.Mix(heard);
        Assert.Equal([0.25f, 0.25f], heard);

        mayRender.Set();
        slow.Make();
        mixer.Mix(heard);
        Assert.Equal([0f, 0f], heard);

        source.PlayOneShot(slow);
        mixer.Mix(heard);
        Assert.Equal([0.5f, 0.5f], heard);
    }

    /// <summary>
    /// A loop, or an effect that must be heard, that is played before its clip is made has the clip made at once, ahead of
    /// those in line, and begins as soon as it is; a loop that is stopped before then never begins.
    /// </summary>
    [Fact]
    public void ALoopOrAnEffectThatMustBeHeardBeginsOnceItsClipIsMadeUnlessStoppedFirst()
    {
        using var mayRender = new ManualResetEventSlim();
        var ahead = new AudioClip("Ahead", () => mayRender.Wait(TimeSpan.FromSeconds(10)) ? [0.5f] : []);
        var (kept, stopped, mustBeHeard) = (Steady(0.125f), Steady(0.5f), Steady(0.25f));
        var mixer = new AudioMixer();
        var heard = new float[2000];
        mixer.Prepare([ahead, kept, stopped, mustBeHeard]);
        mixer.MakePrepared();
        mixer.Mix(heard);

        var (keeper, stopper) = (new AudioSource(mixer) { Clip = kept, Loop = true }, new AudioSource(mixer) { Clip = stopped, Loop = true });
        keeper.Play();
        stopper.Play();
        stopper.Stop();
        new AudioSource(mixer).PlayOneShot(mustBeHeard, mustBeHeard: true);
        Assert.True(SpinWait.SpinUntil(() => !kept.IsOnItsWay && !mustBeHeard.IsOnItsWay, TimeSpan.FromSeconds(10)), "They wait in line.");

        mixer.Mix(heard);
        Assert.Equal(0.375f, heard[^1]);
        Assert.Equal((true, false), (keeper.IsPlaying, stopper.IsPlaying));
        Assert.True(ahead.IsOnItsWay);
        mayRender.Set();

        static AudioClip Steady(float level) => new($"{level}", () => [.. Enumerable.Repeat(level, 3000)]);
    }

    /// <summary>
    /// A first start with a device that pulls every frame's samples from the first frame on: each tap and tick of the age
    /// question sounds in the frame that makes it, and the menu's arrival brings no heap of sounds that waited.
    /// </summary>
    [Fact]
    public void TheAgeQuestionIsHeardAsItIsAnsweredAndTheMenuBringsNoBacklog()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Preferences = [] });
        var mixer = game.Stage.Host.Audio;
        var frame = new float[AudioMixer.SampleRate / HeadlessGame.FramesPerSecond];
        var loudest = new List<float>();
        int startedBefore = 0;
        var faults = new List<string>();
        game.Stepped += () =>
        {
            int started = game.Sounds.Count;
            mixer.Mix(frame);
            float peak = frame.Max(Math.Abs);
            loudest.Add(peak);
            if (started > startedBefore && peak < 0.01f)
                faults.Add($"Frame {loudest.Count} started {string.Join(", ", game.Sounds[startedBefore..])} but was silent.");
            startedBefore = started;
        };

        game.RunUntil(() => game.Shows("..."), timeout: 10);
        game.Run(0.5);
        var track = game.Find("Age slider").ScreenRect;
        game.Drag(track.PointAt(new Vector2(0, 0.5f)), track.PointAt(new Vector2(0.5f, 0.5f)), seconds: 1);
        game.Run(0.5);
        game.Tap("OK");
        int answered = loudest.Count;
        game.ReachMenu();
        game.Run(1);

        // The popup opens with a knock, the slider ticks as it goes, and OK knocks as a button and as the answer.
        int ticks = game.Sounds.Count(static key => key == SoundKeys.TextType);
        Assert.InRange(ticks, 6, 20);
        Assert.Equal([SoundKeys.Button, .. Enumerable.Repeat(SoundKeys.TextType, ticks), SoundKeys.Button, SoundKeys.Button], game.Sounds);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.All(loudest[(answered + 30)..], static peak => Assert.Equal(0, peak));

        // The rest are made in the background once the menu is on screen, and heard from then on.
        for (var clock = Stopwatch.StartNew(); !game.Sounds.Contains(SoundKeys.Coins); Thread.Sleep(20))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The coins are never heard.");
            Utils.PlaySfx(SoundKeys.Coins);
            game.Step();
        }

        Assert.Empty(faults);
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
