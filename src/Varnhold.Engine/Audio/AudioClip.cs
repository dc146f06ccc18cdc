namespace Varnhold.Engine.Audio;

/// <summary>A mono sound at the mixer's sample rate. Its samples are made when they are first needed, on any thread.</summary>
public sealed class AudioClip(string name, Func<float[]> render)
{
    private readonly Lazy<float[]> samples = new(render);
    private bool isAnnounced;

    public string Name => name;

    public ReadOnlySpan<float> Samples => samples.Value;

    /// <summary>Whether its samples are being made in the background, so that asking for them would wait.</summary>
    internal bool IsOnItsWay => isAnnounced && !samples.IsValueCreated;

    internal void Announce() => isAnnounced = true;

    /// <summary>Has its samples made before it returns, here or by whichever thread is making them already.</summary>
    public void Make() => _ = samples.Value;
}
