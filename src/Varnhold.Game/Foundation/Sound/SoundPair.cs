namespace Varnhold.Game.Foundation;

/// <summary>A sound's key and its interchangeable clips.</summary>
public sealed record SoundPair(string Key, AudioClip[] Clips);
