/*
 * Opens the default playback device as a mono float stream and feeds it from the game's mixer. SDL
 * calls Supply when the stream wants more data, and the mixer reaches that static callback as a
 * handle passed through native code. Mixing thus runs beside the game's thread, which only
 * switches the device on and off and disposes of it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>The sound device, which pulls samples from the mixer on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SamplesPerChunk = 512;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Keeps the mixer from being collected while SDL holds nothing but a pointer to it.
    /// </summary>
    private readonly GCHandle<AudioMixer> mixer;

    private Speaker(SDL_AudioStream* stream, GCHandle<AudioMixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
        SDL_SetAudioStreamGetCallback(stream, &Supply, GCHandle<AudioMixer>.ToIntPtr(mixer));
    }

    public bool IsOn
    {
        get;
        set
        {
            // The value starts as false and the device opens paused, so the two agree until the
            // first switch.
            if (field != value)
                _ = value ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
            field = value;
        }
    }

    /// <summary>The default device, switched off, or null when there is none.</summary>
    public static Speaker? Open(AudioMixer mixer)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new Speaker(stream, new GCHandle<AudioMixer>(mixer));

        Log.Info($"There is no sound device, so the game is silent: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        // The stream goes first: once destroyed it makes no more calls to Supply, which needs the
        // handle.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* chunk = stackalloc float[SamplesPerChunk];
        // Mixed in pieces that fit the stack buffer: 4800 bytes are 1200 samples, put as 512, 512
        // and 176.
        for (int left = bytesNeeded / sizeof(float); left > 0; left -= SamplesPerChunk)
        {
            int count = Math.Min(left, SamplesPerChunk);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
