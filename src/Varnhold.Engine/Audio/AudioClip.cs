namespace Varnhold.Engine.Audio;

/// <summary>A mono sound at the mixer's sample rate. Its samples are made when they are first needed, on any thread.</summary>
public sealed class AudioClip(string name, Func<float[]> render)
{
    private readonly Lazy<float[]> samples = new(render);

    public string Name => name;

    public ReadOnlySpan<float> Samples => samples.Value;
}
