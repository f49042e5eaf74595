namespace Brim.Platform.Audio.Scores;

/// <summary>Echo and reverberation: each takes what the tracks send it and adds what comes back to the mix.</summary>
internal static class Room
{
    private const float EchoFeedback = 0.4f;
    private const float ReverbSeconds = 1.9f;

    /// <summary>Three quarters of a beat, halved until it is short enough to be heard as an echo.</summary>
    public static float EchoDelay(float beat) => beat * 0.75f is <= 0.6f and var delay ? delay : EchoDelay(beat / 2);

    /// <summary>Repeats that grow duller and pass from side to side.</summary>
    public static void AddEcho(float[] sent, Vector2[] mix, float beat)
    {
        var line = new Vector2[Math.Max(1, Synthesiser.Frames(EchoDelay(beat)))];
        var dull = Vector2.Zero;
        for (var frame = 0; frame < mix.Length; frame++)
        {
            ref var slot = ref line[frame % line.Length];
            dull = Vector2.Lerp(dull, slot, 0.35f);
            mix[frame] += dull;
            slot = new Vector2(sent[frame] + dull.Y * EchoFeedback, dull.X * EchoFeedback + Floor(frame));
        }
    }

    /// <summary>Eight delays of unrelated lengths, each feeding all the others.</summary>
    public static void AddReverb(float[] sent, Vector2[] mix)
    {
        int[] lengths = [829, 1103, 1409, 1721, 2087, 2503, 2999, 3527];
        var lines = Array.ConvertAll(lengths, length => new float[length]);
        var kept = Array.ConvertAll(lengths, length => MathF.Pow(0.001f, length / (ReverbSeconds * AudioMixer.SampleRate)));
        var dull = new float[lines.Length];
        var places = new int[lines.Length];
        for (var frame = 0; frame < mix.Length; frame++)
        {
            var sum = 0f;
            for (var index = 0; index < lines.Length; index++)
                sum += dull[index] = float.Lerp(dull[index], lines[index][places[index]] * kept[index], 0.6f);

            var input = sent[frame] + Floor(frame);
            for (var index = 0; index < lines.Length; index++)
            {
                lines[index][places[index]] = dull[(index + 3) % lines.Length] - sum / 4 + (index % 2 == 0 ? input : -input);
                places[index] = places[index] + 1 == lengths[index] ? 0 : places[index] + 1;
            }

            mix[frame] += 0.4f * new Vector2(dull[0] - dull[3] + dull[5] - dull[6], dull[1] - dull[2] + dull[4] - dull[7]);
        }
    }

    // A dying tail would sink into numbers so small that the processor slows a hundredfold on them.
    private static float Floor(int frame) => frame % 2 * 1e-12f;
}
