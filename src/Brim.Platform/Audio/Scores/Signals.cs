namespace Brim.Platform.Audio.Scores;

/// <summary>A wave's place in its cycle, moved on by one sample at each call.</summary>
internal struct Oscillator(float phase)
{
    public float Sine(float hertz, float bend = 0) => MathF.Sin(MathF.Tau * Advance(hertz) + bend);

    public float Triangle(float hertz) => 4 * MathF.Abs(Advance(hertz) - 0.5f) - 1;

    /// <summary>The jump is rounded off over a sample on each side, or it would fold back as a whistle.</summary>
    public float Saw(float hertz)
    {
        var step = hertz / AudioMixer.SampleRate;
        var at = Advance(hertz);
        var (after, before) = (MathF.Max(0, 1 - at / step), MathF.Max(0, 1 - (1 - at) / step));
        return 2 * at - 1 + after * after - before * before;
    }

    private float Advance(float hertz)
    {
        phase += hertz / AudioMixer.SampleRate;
        return phase -= MathF.Floor(phase);
    }
}

/// <summary>White noise, the same on every run.</summary>
internal struct Noise(uint state)
{
    public float Next() => (int)(state = state * 1664525 + 1013904223) / (float)int.MaxValue;
}

/// <summary>A resonant two-pole filter that stays stable while its frequency moves.</summary>
internal struct Filter
{
    private float band;
    private float low;
    private float tunedTo;
    private float slope;

    public float LowPass(float input, float hertz) => Step(input, hertz, 1.4f).Low;

    public float BandPass(float input, float hertz, float sharpness) => Step(input, hertz, 1 / sharpness).Band / sharpness;

    private (float Low, float Band) Step(float input, float hertz, float damping)
    {
        if (hertz != tunedTo)
            slope = MathF.Tan(MathF.PI * MathF.Min((tunedTo = hertz) / AudioMixer.SampleRate, 0.45f));

        var bandNow = (band + slope * (input - low)) / (1 + slope * (slope + damping));
        var lowNow = low + slope * bandNow;
        (band, low) = (2 * bandNow - band, 2 * lowNow - low);
        return (lowNow, bandNow);
    }
}
