namespace Brim.Platform.Audio;

/// <summary>One playing of a clip: steered from the main thread, and read on the device's.</summary>
internal sealed class Voice(AudioClip clip)
{
    public volatile float Gain;
    public volatile bool Loops;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    /// <summary>Seconds over which it rises from silence when it starts.</summary>
    public float FadeIn;

    /// <summary>A change of gain takes up to 20 ms, since a sudden one clicks.</summary>
    private const float GainStep = 1f / (0.02f * AudioMixer.SampleRate);

    private int position;
    private float heardGain;
    private float rise = GainStep;
    private bool hasStarted;

    public AudioClip Clip => clip;

    /// <summary>Adds its next samples to a buffer, and tells whether there will be more.</summary>
    public bool AddTo(Span<float> buffer)
    {
        if (clip.Made is not var (samples, made))
            return !IsStopped && !clip.Samples.IsFaulted;

        var isHalted = IsStopped || IsPaused;
        var gain = isHalted ? 0 : Gain;
        if (position == 0 && !hasStarted)
            (heardGain, rise, hasStarted) = FadeIn > 0 ? (0, 1 / (FadeIn * AudioMixer.SampleRate), true) : (gain, GainStep, true);

        for (var index = 0; index + 1 < buffer.Length && !(isHalted && heardGain == 0); index += AudioMixer.Channels)
        {
            // It waits at what is made so far, in silence, rather than play on past it.
            if (position >= made && made < samples.Length)
                break;

            if (position == samples.Length)
            {
                if (!Loops || samples.Length == 0)
                    return false;
                position = Math.Min(clip.LoopFrame * AudioMixer.Channels, samples.Length - AudioMixer.Channels);
            }

            // Only the fade-in rises slowly, and only until it gets there.
            var step = gain > heardGain ? rise : GainStep;
            heardGain += Math.Clamp(gain - heardGain, -step, step);
            if (heardGain >= gain)
                rise = GainStep;
            buffer[index] += samples[position++] * heardGain / short.MaxValue;
            buffer[index + 1] += samples[position++] * heardGain / short.MaxValue;
        }

        return !IsStopped || heardGain > 0;
    }
}
