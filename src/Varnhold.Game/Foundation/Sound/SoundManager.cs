namespace Varnhold.Game.Foundation;

/// <summary>Plays the sound effects by key, and the ambient loop of a battle.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const float LowestPitch = 0.9f;
    private const float HighestPitch = 1.1f;

    private Dictionary<string, AudioClip[]>? dictSounds;
    private int sfxCountThisFrame;
    private bool isInitialized;

    public required IReadOnlyList<SoundPair> Sounds { get; init; }

    /// <summary>Plays the effects whose pitch is varied.</summary>
    public required AudioSource AudioSource { get; init; }

    public required AudioSource AudioSourceConstantPitch { get; init; }

    public AudioSource? AmbientAudioSource { get; init; }

    public AudioClip? AmbientLoopClip { get; init; }

    /// <summary>An ordinary effect starts only while the frame has started no more than this many.</summary>
    public int MAX_SFX_COUNT_PER_FRAME { get; set; } = 5;

    public bool SfxOn { get; private set; }

    public bool AmbientSfxOn { get; private set; }

    /// <summary>One of the key's clips, or null when it has none.</summary>
    public static AudioClip? GetSound(string? key, IReadOnlyDictionary<string, AudioClip[]>? table) =>
        !string.IsNullOrWhiteSpace(key) && table?.GetValueOrDefault(key) is { Length: > 0 } clips
            ? clips[Rng.Cosmetic.Next(clips.Length)]
            : null;

    public static void InitializeSoundDictionary(IEnumerable<SoundPair>? sounds, out Dictionary<string, AudioClip[]> table) =>
        table = sounds?.ToDictionary(static pair => pair.Key, static pair => pair.Clips) ?? [];

    /// <summary>Reads the saved switches, on the first call only. Until then nothing is heard.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;

        SfxOn = DataManager.Me.GetSfxOn();
        AmbientSfxOn = DataManager.Me.GetAmbientSfxOn();
        InitializeSoundDictionary(Sounds, out dictSounds);
        isInitialized = true;
    }

    /// <summary>Has the keys' clips made before it returns, for what is heard before the start-up has had the rest made.</summary>
    public void MakeAtOnce(params ReadOnlySpan<string> keys)
    {
        foreach (var sound in Sounds)
        {
            if (keys.Contains(sound.Key))
                Array.ForEach(sound.Clips, static clip => clip.Make());
        }
    }

    /// <summary>Plays an effect. An important one is heard however many the frame has started already, and even before its clip is made.</summary>
    public void PlaySound(string? key, bool varyPitch = false, bool important = false)
    {
        if (SfxOn && (important || sfxCountThisFrame <= MAX_SFX_COUNT_PER_FRAME))
            PlayClip(GetSound(key, dictSounds), varyPitch, important);
    }

    /// <summary>Plays an effect of the caller's own table, whatever the switch and the frame's count say.</summary>
    public void PlayCustomSound(string? key, IReadOnlyDictionary<string, AudioClip[]>? table) =>
        PlayClip(GetSound(key, table), varyPitch: false);

    public void StartAmbientLoop()
    {
        if (!SfxOn || !AmbientSfxOn || AmbientLoopClip is null || AmbientAudioSource is null)
            return;

        AmbientAudioSource.Clip = AmbientLoopClip;
        AmbientAudioSource.Loop = true;
        AmbientAudioSource.Play();
    }

    public void StopAmbientLoop() => AmbientAudioSource?.Stop();

    public void Toggle()
    {
        SfxOn = !SfxOn;
        DataManager.Me.SetSfxOn(SfxOn);
    }

    /// <summary>Switching off stops the loop at once; after switching on, the next battle starts it.</summary>
    public void ToggleAmbientSfx()
    {
        AmbientSfxOn = !AmbientSfxOn;
        DataManager.Me.SetAmbientSfxOn(AmbientSfxOn);
        if (!AmbientSfxOn)
            StopAmbientLoop();
    }

    public void SetVolume(float volume)
    {
        AudioSource.Volume = AudioSourceConstantPitch.Volume = volume;
        AmbientAudioSource?.Volume = volume;
    }

    protected override void LateUpdate() => sfxCountThisFrame = 0;

    protected override void OnInstanceDestroyed() => StopAmbientLoop();

    private void PlayClip(AudioClip? clip, bool varyPitch, bool important = false)
    {
        if (clip is null)
            return;

        var source = varyPitch ? AudioSource : AudioSourceConstantPitch;
        source.Pitch = varyPitch ? Rng.CosmeticRange(LowestPitch, HighestPitch) : 1;
        source.PlayOneShot(clip, mustBeHeard: important);
        sfxCountThisFrame++;
    }
}
