namespace Brim.Platform.Audio;

/// <summary>Adds up what the players play. The sound device pulls from it; with no device it does no work at all.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float LimiterKnee = 0.8f;

    private readonly List<Voice> voices = [];
    private volatile bool hasDevice;

    /// <summary>Whether anything has pulled from it yet.</summary>
    public bool HasDevice => hasDevice;

    /// <summary>Fills a buffer with the next samples, left and right in turn, within ±1. Safe on any thread.</summary>
    public void Mix(Span<float> buffer)
    {
        hasDevice = true;
        buffer.Clear();
        lock (voices)
        {
            for (var index = voices.Count - 1; index >= 0; index--)
            {
                if (!voices[index].AddTo(buffer))
                    voices.RemoveAt(index);
            }
        }

        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    internal void Add(Voice voice)
    {
        lock (voices)
        {
            if (!hasDevice)
                voices.RemoveAll(unheard => unheard.IsStopped || !unheard.Loops);
            voices.Add(voice);
        }
    }

    // Many effects at once are rounded off instead of clipped.
    private static float Limit(float sample) => MathF.Abs(sample) - LimiterKnee is > 0 and var excess
        ? MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * MathF.Tanh(excess / (1 - LimiterKnee)), sample)
        : sample;
}
