namespace Brim.Platform.Audio.Scores;

// Echo and reverberation each take what the tracks send them and add what comes back to the mix. They go through the mix in
// order, a stretch at a time, and keep what still rings from one stretch to the next.

/// <summary>Repeats that grow duller and pass from side to side.</summary>
internal sealed class Echo(float beat)
{
    private const float Feedback = 0.4f;

    private readonly Vector2[] line = new Vector2[Math.Max(1, Synthesiser.Frames(Delay(beat)))];
    private Vector2 dull;

    /// <summary>Three quarters of a beat, halved until it is short enough to be heard as an echo.</summary>
    public static float Delay(float beat) => beat * 0.75f is <= 0.6f and var delay ? delay : Delay(beat / 2);

    public void Run(float[] sent, Vector2[] mix, int from, int to)
    {
        for (var frame = from; frame < to; frame++)
        {
            ref var slot = ref line[frame % line.Length];
            dull = Vector2.Lerp(dull, slot, 0.35f);
            mix[frame] += dull;
            slot = new Vector2(sent[frame] + dull.Y * Feedback, dull.X * Feedback + Reverb.Floor(frame));
        }
    }
}

/// <summary>Eight delays of unrelated lengths, each feeding all the others.</summary>
internal sealed class Reverb
{
    private const float Seconds = 1.9f;

    private static readonly int[] Lengths = [829, 1103, 1409, 1721, 2087, 2503, 2999, 3527];
    private static readonly float[] Kept = Array.ConvertAll(Lengths,
        length => MathF.Pow(0.001f, length / (Seconds * AudioMixer.SampleRate)));

    private readonly float[][] lines = Array.ConvertAll(Lengths, length => new float[length]);
    private readonly float[] dull = new float[Lengths.Length];
    private readonly int[] places = new int[Lengths.Length];

    public void Run(float[] sent, Vector2[] mix, int from, int to)
    {
        for (var frame = from; frame < to; frame++)
        {
            var sum = 0f;
            for (var index = 0; index < lines.Length; index++)
                sum += dull[index] = float.Lerp(dull[index], lines[index][places[index]] * Kept[index], 0.6f);

            var input = sent[frame] + Floor(frame);
            for (var index = 0; index < lines.Length; index++)
            {
                lines[index][places[index]] = dull[(index + 3) % lines.Length] - sum / 4 + (index % 2 == 0 ? input : -input);
                places[index] = places[index] + 1 == Lengths[index] ? 0 : places[index] + 1;
            }

            mix[frame] += 0.4f * new Vector2(dull[0] - dull[3] + dull[5] - dull[6], dull[1] - dull[2] + dull[4] - dull[7]);
        }
    }

    // A dying tail would sink into numbers so small that the processor slows a hundredfold on them.
    internal static float Floor(int frame) => frame % 2 * 1e-12f;
}
