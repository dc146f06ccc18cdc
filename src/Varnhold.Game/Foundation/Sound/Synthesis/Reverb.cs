namespace Varnhold.Game.Foundation;

/// <summary>The space around a sound: echoes that lose their treble as they fade.</summary>
/// <param name="Level">The strength of the echoes beside the sound itself.</param>
/// <param name="Decay">The seconds in which they die away.</param>
public sealed record Reverb(double Level, double Decay)
{
    private const float TrebleKept = 0.55f;
    private const float Diffusion = 0.6f;

    // In samples. Primes, so that no two echoes keep falling together and ring.
    private static readonly int[] EchoDelays = [1031, 1201, 1373, 1559, 1747, 1949];
    private static readonly int[] DiffusionDelays = [499, 211, 83];

    internal void AddTo(float[] samples)
    {
        var echoes = new float[samples.Length];
        foreach (int delay in EchoDelays)
            AddEchoes(samples, delay, echoes);
        foreach (int delay in DiffusionDelays)
            Diffuse(echoes, delay);

        float share = (float)(Level / Math.Sqrt(EchoDelays.Length));
        for (int i = 0; i < samples.Length; i++)
            samples[i] += echoes[i] * share;
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % delay];
            float fed = line[i % delay] = samples[i] + (Diffusion * delayed);
            samples[i] = delayed - (Diffusion * fed);
        }
    }

    private void AddEchoes(float[] samples, int delay, float[] echoes)
    {
        float feedback = (float)Math.Pow(SoundLayer.Inaudible, delay / (Decay * AudioMixer.SampleRate));
        var line = new float[delay];
        float dulled = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            dulled = float.Lerp(dulled, line[i % delay], TrebleKept);
            line[i % delay] = samples[i] + (feedback * dulled);
            echoes[i] += dulled;
        }
    }
}
