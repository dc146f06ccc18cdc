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

    /// <summary>
    /// A returning player taps Battle! as soon as the menu takes taps, before the sounds are made. The device then pulls
    /// the whole fanfare, and the ambience from its beginning as soon as its clip is made.
    /// </summary>
    [Fact]
    public void ABattleStartedBeforeItsSoundsAreMadeHasItsFanfareAndItsAmbience()
    {
        const int frame = AudioMixer.SampleRate / HeadlessGame.FramesPerSecond;
        using var game = HeadlessGame.Start();
        var (mixer, ambience) = (game.Stage.Host.Audio, Sound.AmbientLoopClip!);
        var fanfare = Sound.Sounds.Single(static sound => sound.Key == SoundKeys.BattleStart).Clips.Single();
        var heard = new List<float>();
        var pull = new float[frame];
        bool isInStepWithTheClock = false;
        int madeBy = int.MaxValue;
        game.Stepped += () =>
        {
            if (!ambience.IsOnItsWay)
                madeBy = Math.Min(madeBy, heard.Count);
            mixer.Mix(pull);
            heard.AddRange(pull);

            // The clips are made while the clock goes on, as they would be while a player looks on.
            if (isInStepWithTheClock)
                Thread.Sleep(1000 / HeadlessGame.FramesPerSecond);
        };

        game.ReachMenu();
        game.Tap("Battle!");
        Assert.True(ambience.IsOnItsWay, "The ambience is made before the player could start a battle.");
        int tapped = heard.Count;
        isInStepWithTheClock = true;
        for (var clock = Stopwatch.StartNew(); madeBy == int.MaxValue; game.Step())
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The ambience is never made.");
        game.Run(4);

        float[] recording = [.. heard];
        var (fanfareAt, fanfareLikeness) = Strongest(recording, fanfare, tapped, tapped + AudioMixer.SampleRate, frame);
        int fanfareEnd = fanfareAt + fanfare.Samples.Length;
        var (_, ambienceLikeness) = Strongest(recording, ambience, tapped, madeBy, frame, from: fanfareEnd);
        Assert.True(fanfareLikeness > 0.9, $"The fanfare is not heard within a second of the tap: {fanfareLikeness:0.00} alike at best.");
        Assert.True(ambienceLikeness > 0.9, $"The ambience is not heard from the pull after its clip was made: {ambienceLikeness:0.00} alike at best.");
    }

    private static HeadlessGame Start()
    {
        var game = HeadlessGame.Start();
        game.RunUntil(static () => Sound.SfxOn);
        game.Step();
        game.Sounds.Clear();
        return game;
    }

    /// <summary>
    /// Where, at a pull's start from first to last, the clip begun there is most like what is heard after from, and how
    /// alike: 1 when it is all that is heard.
    /// </summary>
    private static (int At, double Likeness) Strongest(float[] heard, AudioClip clip, int first, int last, int pull, int from = 0)
    {
        var samples = clip.Samples.ToArray();
        var found = (At: first, Likeness: 0.0);
        for (int at = first; at <= last; at += pull)
        {
            int start = Math.Max(at, from), end = Math.Min(heard.Length, at + samples.Length);
            double both = 0, ofHeard = 0, ofClip = 0;
            for (int i = start; i < end; i++)
                (both, ofHeard, ofClip) = (both + (heard[i] * samples[i - at]), ofHeard + (heard[i] * heard[i]), ofClip + (samples[i - at] * samples[i - at]));

            double likeness = ofHeard > 0 ? both / Math.Sqrt(ofHeard * ofClip) : 0;
            if (likeness > found.Likeness)
                found = (at, likeness);
        }

        return found;
    }
}
