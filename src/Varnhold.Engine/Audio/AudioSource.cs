namespace Varnhold.Engine.Audio;

/// <summary>Plays one-shot clips, which overlap freely, and one clip of its own, which may loop.</summary>
public sealed class AudioSource(AudioMixer mixer)
{
    public float Volume { get; set; } = 1;

    /// <summary>Applies to the sounds started from now on.</summary>
    public float Pitch { get; set; } = 1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Whether its own clip is playing.</summary>
    public bool IsPlaying => mixer.IsPlaying(this);

    public void PlayOneShot(AudioClip clip) => mixer.Start(this, clip, isOneShot: true);

    public void Play()
    {
        Stop();
        if (Clip is not null)
            mixer.Start(this, Clip, isOneShot: false);
    }

    public void Stop() => mixer.Stop(this);
}
