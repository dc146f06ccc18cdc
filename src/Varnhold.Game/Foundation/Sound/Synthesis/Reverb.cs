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

    // Sample by sample, because a second copy of a long sound would take megabytes.
    internal void AddTo(float[] samples)
    {
        var echoes = Array.ConvertAll(EchoDelays, delay => new Echo(delay, Decay));
        var diffusers = Array.ConvertAll(DiffusionDelays, static delay => new float[delay]);
        float share = (float)(Level / Math.Sqrt(EchoDelays.Length));
        for (int i = 0; i < samples.Length; i++)
        {
            float wet = 0;
            foreach (var echo in echoes)
                wet += echo.Step(samples[i], i);
            foreach (float[] line in diffusers)
                wet = Diffuse(wet, ref line[i % line.Length]);
            samples[i] += wet * share;
        }
    }

    private static float Diffuse(float sample, ref float stored)
    {
        float delayed = stored;
        stored = sample + (Diffusion * delayed);
        return delayed - (Diffusion * stored);
    }

    private sealed class Echo(int delay, double decay)
    {
        private readonly float feedback = (float)Math.Pow(SoundLayer.Inaudible, delay / (decay * AudioMixer.SampleRate));
        private readonly float[] line = new float[delay];
        private float dulled;

        public float Step(float sample, int index)
        {
            ref float stored = ref line[index % line.Length];
            dulled = float.Lerp(dulled, stored, TrebleKept);
            stored = sample + (feedback * dulled);
            return dulled;
        }
    }
}
