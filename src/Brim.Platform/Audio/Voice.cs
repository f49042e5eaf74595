namespace Brim.Platform.Audio;

/// <summary>One playing of a clip: steered from the main thread, and read on the device's.</summary>
internal sealed class Voice(AudioClip clip)
{
    public volatile float Gain;
    public volatile bool Loops;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    /// <summary>A change of gain takes up to 20 ms, since a sudden one clicks.</summary>
    private const float GainStep = 1f / (0.02f * AudioMixer.SampleRate);

    private int position;
    private float heardGain;

    public AudioClip Clip => clip;

    /// <summary>Adds its next samples to a buffer, and tells whether there will be more.</summary>
    public bool AddTo(Span<float> buffer)
    {
        if (!clip.Samples.IsCompletedSuccessfully)
            return !IsStopped && !clip.Samples.IsFaulted;

        var samples = clip.Samples.CompletedResult();
        var isHalted = IsStopped || IsPaused;
        var gain = isHalted ? 0 : Gain;
        if (position == 0)
            heardGain = gain;

        for (var index = 0; index + 1 < buffer.Length && !(isHalted && heardGain == 0); index += AudioMixer.Channels)
        {
            if (position == samples.Length)
            {
                if (!Loops || samples.Length == 0)
                    return false;
                position = 0;
            }

            heardGain += Math.Clamp(gain - heardGain, -GainStep, GainStep);
            buffer[index] += samples[position++] * heardGain / short.MaxValue;
            buffer[index + 1] += samples[position++] * heardGain / short.MaxValue;
        }

        return !IsStopped || heardGain > 0;
    }
}
