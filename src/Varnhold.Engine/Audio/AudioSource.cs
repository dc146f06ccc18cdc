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

    /// <summary>Plays the clip once, skipping it when it is not made yet, unless it must be heard: then it is held until it is.</summary>
    public void PlayOneShot(AudioClip clip, bool mustBeHeard = false) => mixer.Start(this, clip, isOneShot: true, mustBeHeard);

    /// <summary>Plays its own clip, from the start. One that is not made yet begins once it is, unless it is stopped before.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            mixer.Start(this, Clip, isOneShot: false);
    }

    public void Stop() => mixer.Stop(this);
}
