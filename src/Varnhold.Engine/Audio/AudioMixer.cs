namespace Varnhold.Engine.Audio;

/// <summary>Adds up the playing sounds. The game starts them on its thread; the device pulls samples on its own.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    private const int MaxVoices = 32;
    private const float LimiterCeiling = 0.92f;
    private const float LimiterRecoveryPerSample = 4f / SampleRate;

    // A sound that is cut off or held fades over a few milliseconds, or it would click.
    private const float FadePerSample = 80f / SampleRate;

    private readonly Lock gate = new();
    private readonly Voice[] voices = [.. Enumerable.Range(0, MaxVoices).Select(static _ => new Voice())];
    private readonly List<AudioClip> unrendered = [];
    private float limiterGain = 1;
    private bool mayRender;
    private bool isRendering;
    private bool isHeard;

    /// <summary>Raised on the game's thread for every clip that starts, with its pitch.</summary>
    public event Action<AudioClip, float>? Started;

    /// <summary>While set, every sound holds its place.</summary>
    public bool Paused { get; set; }

    /// <summary>
    /// Has the clips' samples made in the background, in this order, once <see cref="MakePrepared"/> has been called and a
    /// device pulls samples: without one they cost nothing.
    /// </summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        lock (gate)
        {
            foreach (var clip in clips)
            {
                clip.Announce();
                unrendered.Add(clip);
            }
        }
    }

    /// <summary>Has the prepared clips made from the next pull of a device on, and those prepared later as well.</summary>
    public void MakePrepared()
    {
        lock (gate)
            mayRender = true;
    }

    /// <summary>Fills the buffer with the next mono samples.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            isHeard = true;
            if (mayRender && !isRendering && unrendered.Count > 0)
                StartRendering();
            foreach (var voice in voices)
                voice.AddTo(buffer, Paused);
        }

        foreach (ref float sample in buffer)
        {
            limiterGain = Math.Min(Math.Min(1, limiterGain + LimiterRecoveryPerSample), LimiterCeiling / Math.Abs(sample));
            sample *= limiterGain;
        }
    }

    /// <summary>
    /// An effect is heard when it is played or not at all: while a device pulls samples, a prepared clip that is not made yet
    /// is skipped rather than held until it is, when it would sound late and together with everything else that waited. A
    /// loop, and an effect that must be heard, are held instead, and their clip is made at once, beside the others.
    /// </summary>
    internal void Start(AudioSource source, AudioClip clip, bool isOneShot, bool mustBeHeard = false)
    {
        lock (gate)
        {
            if (isHeard && clip.IsOnItsWay)
            {
                if (isOneShot && !mustBeHeard)
                    return;

                if (unrendered.Remove(clip))
                    MakeAside(clip);
            }

            LeastNeededVoice().Begin(source, clip, isOneShot, audible: !Paused);
        }

        Started?.Invoke(clip, source.Pitch);
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
            OwnVoiceOf(source)?.Release();
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (gate)
            return OwnVoiceOf(source) is not null;
    }

    // On a pool thread, as the game's thread would wait for a thread of its own to start.
    private static void MakeAside(AudioClip clip) => ThreadPool.UnsafeQueueUserWorkItem(static clip => clip.Make(), clip, preferLocal: false);

    private void StartRendering()
    {
        isRendering = true;
        new Thread(() =>
        {
            while (NextToMake() is { } clip)
                clip.Make();
        })
        { Name = "Sound rendering", IsBackground = true }.Start();
    }

    /// <summary>Taken one at a time, so that a clip that is wanted at once can still be taken out of the line.</summary>
    private AudioClip? NextToMake()
    {
        lock (gate)
        {
            isRendering = unrendered.Count > 0;
            if (!isRendering)
                return null;

            var clip = unrendered[0];
            unrendered.RemoveAt(0);
            return clip;
        }
    }

    private Voice? OwnVoiceOf(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.PlaysOwnClipOf(source))
                return voice;
        }

        return null;
    }

    private Voice LeastNeededVoice()
    {
        var least = voices[0];
        foreach (var voice in voices)
        {
            if (voice.Staleness > least.Staleness)
                least = voice;
        }

        return least;
    }

    private sealed class Voice
    {
        private AudioSource? source;
        private AudioClip? clip;
        private double position;
        private float pitch;
        private float gain;
        private bool isOneShot;
        private bool loops;
        private bool isReleased;

        /// <summary>A free voice is taken first, then the one-shot that has played longest.</summary>
        public double Staleness => clip is null ? double.MaxValue : isOneShot || isReleased ? position : -1;

        public bool PlaysOwnClipOf(AudioSource owner) => clip is not null && source == owner && !isOneShot && !isReleased;

        public void Begin(AudioSource owner, AudioClip sound, bool oneShot, bool audible)
        {
            (source, clip, position, pitch) = (owner, sound, 0, owner.Pitch);
            (isOneShot, loops, isReleased) = (oneShot, !oneShot && owner.Loop, false);
            gain = audible && !loops ? 1 : 0;
        }

        /// <summary>A clip that is not made yet has not begun, so it is dropped at once and never begins.</summary>
        public void Release()
        {
            if (clip?.IsOnItsWay == true)
                clip = null;
            isReleased = true;
        }

        public void AddTo(Span<float> buffer, bool paused)
        {
            if (clip is null || source is null || clip.IsOnItsWay)
                return;

            var samples = clip.Samples;
            float fade = paused || isReleased ? -FadePerSample : FadePerSample;
            foreach (ref float output in buffer)
            {
                gain = Math.Clamp(gain + fade, 0, 1);
                if (gain == 0 || position >= samples.Length)
                    break;

                int index = (int)position;
                float next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
                output += float.Lerp(samples[index], next, (float)(position - index)) * gain * source.Volume;
                position = loops ? (position + pitch) % samples.Length : position + pitch;
            }

            if (position >= samples.Length || (isReleased && gain == 0))
                clip = null;
        }
    }
}
