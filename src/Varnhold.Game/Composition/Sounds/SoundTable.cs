using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>The game's sounds by key.</summary>
internal static class SoundTable
{
    public static SoundManager Manager() => new()
    {
        Sounds = [],
        AudioSource = new AudioSource(Host.Current.Audio),
        AudioSourceConstantPitch = new AudioSource(Host.Current.Audio),
        AmbientAudioSource = new AudioSource(Host.Current.Audio),
    };
}
